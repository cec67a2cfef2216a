using Shoal.Engine.Scenes;

namespace Shoal.Game.Golf.Daily;

/// <summary>
/// The day the daily course plays, kept by the world across scene loads: the start screen chooses today,
/// the command line or a replay any day, to play its course again.
/// </summary>
public static class DailyGolfChoice
{
    private static readonly WorldSlot<DateOnly?> Chosen = new(null);

    public static void Choose(World world, DateOnly day) => Chosen.Set(world, day);

    /// <summary>The chosen day; today on the player's own calendar when none was chosen.</summary>
    public static DateOnly DayToPlay(World world) => Chosen.Get(world) ?? Today(world);

    public static DateOnly Today(World world) => DateOnly.FromDateTime(world.Clock.UtcNow.ToLocalTime());
}
