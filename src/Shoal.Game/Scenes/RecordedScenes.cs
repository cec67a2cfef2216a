using System.Globalization;
using Shoal.Engine.Scenes;
using Shoal.Game.Golf;
using Shoal.Game.Golf.Daily;
using Shoal.Game.Puzzle.Daily;
using Shoal.Game.Shared.Flow;
using Shoal.Game.Shared.Replays;
using Shoal.Game.Shared.UI;

namespace Shoal.Game.Scenes;

/// <summary>The scenes whose runs are recorded: the four puzzles, the daily, golf and the daily course, each with what it carries in.</summary>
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
            Carry = static w => (null, GolfCarried(w)),
            PutBack = static (w, header) => PutGolfBack(w, header),
        },
        new(SceneNames.DailyGolf, static w => new GolfRunWatch(w))
        {
            Carry = static w => (DailyGolfChoice.DayToPlay(w), GolfCarried(w)),
            PutBack = static (w, header) =>
            {
                DailyGolfChoice.Choose(w, header.Day ?? DailyGolfChoice.Today(w));
                PutGolfBack(w, header);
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

    // A restart skips the start screen: the round begins at once.
    private static Dictionary<string, string> GolfCarried(World world)
    {
        using (world.MakeCurrent())
            return new Dictionary<string, string> { [GolfRestartKey] = GameManager.isRestart ? "1" : "0" };
    }

    private static void PutGolfBack(World world, Engine.Replays.ReplayHeader header)
    {
        using (world.MakeCurrent())
            GameManager.isRestart = header.Carried.TryGetValue(GolfRestartKey, out var restart) && restart == "1";
    }
}
