namespace Shoal.Game.Tests.Layout;

/// <summary>The parts of the game project: two games, the core they share, and the scene builders that wire them.</summary>
public enum Wing
{
    Puzzle,
    Golf,
    Shared,
    Builders,
}

internal static class Wings
{
    const string Game = "Shoal.Game";

    /// <summary>The wing a game namespace, or a name qualified by one, belongs to; null outside the game.</summary>
    public static Wing? OfNamespace(string? name) => name switch
    {
        _ when Within(name, Game + ".Puzzle") => Wing.Puzzle,
        _ when Within(name, Game + ".Golf") => Wing.Golf,
        _ when Within(name, Game + ".Shared") => Wing.Shared,
        // The root holds only the game's installer; Scenes/ the builders.
        _ when Within(name, Game) => Wing.Builders,
        _ => null,
    };

    /// <summary>The wing of a game folder, given as its path under the project.</summary>
    public static Wing OfFolder(string folder) => folder.Split('/')[0] switch
    {
        "Puzzle" => Wing.Puzzle,
        "Golf" => Wing.Golf,
        "Shared" => Wing.Shared,
        _ => Wing.Builders,
    };

    /// <summary>The games never name each other, the core names neither, no wing names the builders, the builders name all three.</summary>
    public static bool MayName(Wing from, Wing to) =>
        from == to || from == Wing.Builders || (to == Wing.Shared && from != Wing.Shared);

    static bool Within(string? name, string space) =>
        name is not null && (name == space || name.StartsWith(space + ".", StringComparison.Ordinal));
}
