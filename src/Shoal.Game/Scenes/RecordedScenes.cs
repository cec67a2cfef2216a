using System.Globalization;
using Shoal.Engine.Scenes;
using Shoal.Game.Golf;
using Shoal.Game.Puzzle.Daily;
using Shoal.Game.Shared.Replays;
using Shoal.Game.Shared.UI;

namespace Shoal.Game.Scenes;

/// <summary>The scenes whose runs are recorded: the four puzzles, the daily and golf, each with what it carries in.</summary>
public static class RecordedScenes
{
    private const string GolfRestartKey = "golf.restart";

    public static IReadOnlyList<RunScene> All { get; } =
    [
        Puzzle("Game1"), Puzzle("Game2"), Puzzle("Game3"), Puzzle("Game4"),
        new(DailySceneBuilder.SceneName, static w => new PuzzleRunWatch(w))
        {
            Carry = static w => (DailyChoice.DayToPlay(w), new Dictionary<string, string>()),
            PutBack = static (w, header) => DailyChoice.Choose(w, header.Day ?? DailyChoice.Today(w)),
        },
        new(GolfSceneBuilder.SceneName, static w => new GolfRunWatch(w))
        {
            // A restart skips the start screen: the round begins at once.
            Carry = static w => (null, new Dictionary<string, string> { [GolfRestartKey] = GolfRestarting(w) ? "1" : "0" }),
            PutBack = static (w, header) =>
            {
                using (w.MakeCurrent())
                    GameManager.isRestart = header.Carried.TryGetValue(GolfRestartKey, out var restart) && restart == "1";
            },
        },
    ];

    public static RunScene? Named(string scene) => All.FirstOrDefault(s => s.Name == scene);

    // A puzzle started from the menu keeps the menu's interface, its wipe still fading out over the first frames and
    // taking the presses made under it: the fresh interface of a replay takes the wipe up where it was.
    private static RunScene Puzzle(string scene) => new(scene, static w => new PuzzleRunWatch(w))
    {
        Carry = static w => (null, Fades(w)),
        AfterLoad = static (w, header) => ResumeFades(w, header.Carried),
    };

    private const string FadePrefix = "fade.";

    private static Dictionary<string, string> Fades(World world)
    {
        var fades = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var holder in world.Objects)
        {
            if (holder.GetComponent<FadeAnimation>() is { IsPlaying: true } fade)
                fades[FadePrefix + holder.Name] = fade.Elapsed.ToString("R", CultureInfo.InvariantCulture);
        }
        return fades;
    }

    private static void ResumeFades(World world, IReadOnlyDictionary<string, string> carried)
    {
        foreach (var holder in world.Objects)
        {
            if (holder.GetComponent<FadeAnimation>() is { } fade && carried.TryGetValue(FadePrefix + holder.Name, out var text)
                && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var elapsed))
                fade.Resume(elapsed);
        }
    }

    private static bool GolfRestarting(World world)
    {
        using (world.MakeCurrent())
            return GameManager.isRestart;
    }

    /// <summary>A day as a replay's title shows it.</summary>
    public static string Title(Engine.Replays.ReplayHeader header) => header.Day is { } day
        ? $"{header.Scene}, {day.ToString("d MMMM yyyy", CultureInfo.InvariantCulture)}"
        : header.Scene;
}
