using Shoal.Engine.Scenes;

namespace Shoal.Game.Shared.Services;

/// <summary>
/// The store-like services of one world: boards, achievements, sharing, the rating prompt and the
/// advertisements. <see cref="GameServices.Install"/> fills them in; one left empty makes the actions
/// that need it do nothing. Each world has its own set, which lives as long as the world.
/// </summary>
public sealed class GameServiceSet
{
    private static readonly WorldSlot<GameServiceSet?> Sets = new(null);

    public ILeaderboards? Leaderboards { get; set; }
    public IAchievements? Achievements { get; set; }
    public ISharing? Sharing { get; set; }
    public IRatingPrompt? RatingPrompt { get; set; }
    public IAdvertisements? Advertisements { get; set; }

    /// <summary>The set of <paramref name="world"/>, empty until something fills it.</summary>
    public static GameServiceSet Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (Sets.Get(world) is { } set)
            return set;
        set = new GameServiceSet();
        Sets.Set(world, set);
        return set;
    }
}
