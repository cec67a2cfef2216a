using Shoal.Engine.Scenes;

namespace Shoal.Game.Puzzle.Daily;

/// <summary>
/// The day the daily scene plays, on an object kept across scene loads: the menu card chooses today,
/// the command line any day, to replay its board.
/// </summary>
public sealed class DailyChoice : Component
{
    public const string ObjectName = "DailyChoice";

    public DateOnly day;

    public static void Choose(World world, DateOnly day)
    {
        var choice = world.Find(ObjectName)?.GetComponent<DailyChoice>();
        if (choice is null)
        {
            var holder = world.CreateObject(ObjectName);
            world.DontDestroyOnLoad(holder);
            choice = holder.AddComponent<DailyChoice>();
        }
        choice.day = day;
    }

    /// <summary>The chosen day; today on the player's own calendar when none was chosen.</summary>
    public static DateOnly DayToPlay(World world) =>
        world.Find(ObjectName)?.GetComponent<DailyChoice>() is { } choice ? choice.day : Today(world);

    public static DateOnly Today(World world) => DateOnly.FromDateTime(world.Clock.UtcNow.ToLocalTime());
}
