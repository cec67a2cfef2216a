using System.Diagnostics;
using Shoal.Bench.Window;
using Shoal.Desktop;
using Shoal.Engine.Hosting;
using Shoal.Engine.Scenes;
using Shoal.Engine.Storage;
using Shoal.Game;
using Shoal.Game.Puzzle.Flow;
using Shoal.Game.Scenes;
using Shoal.Game.Shared.Analytics;
using Shoal.Game.Shared.Sound;

namespace Shoal.Bench.Progress;

/// <summary>
/// The progress page after a year of heavy play: how long reading the analytics log into its summary takes, and
/// opening the page from the menu, headless (the scene built, the log read, its first step) and in the window (its
/// first frames drawn), against a frame's budget of 16.7 ms and against opening the menu again in the same process.
/// Arguments: progress.
/// </summary>
public static class ProgressBench
{
    public const string Command = "progress";

    private const double FrameBudget = 1000.0 / 60.0;
    private const int Runs = 7;

    public static bool TryRun(string[] args)
    {
        if (args.Length == 0 || args[0] != Command)
            return false;
        Print();
        return true;
    }

    public static void Print()
    {
        var folder = Directory.CreateTempSubdirectory("shoal-progress-bench-");
        try
        {
            var path = Path.Combine(folder.FullName, JsonLinesAnalytics.FileName);
            var bytes = YearOfPlay.Write(path, DateOnly.FromDateTime(DateTime.Now));
            var lines = File.ReadLines(path).Count();
            Console.WriteLine($"progress: a year of play, {YearOfPlay.LevelsADay} levels, the daily and {YearOfPlay.RoundsADay} golf rounds a day: " +
                $"{lines:N0} lines, {bytes / 1024.0 / 1024.0:F2} MB");
            var read = Spread.Of([.. Enumerable.Range(0, Runs).Select(_ => Milliseconds(() => GC.KeepAlive(new PlayHistory(path).Summary)))]);
            Console.WriteLine($"progress: summary read ms: median {read.Median:F2}, max {read.Max:F2} (over {Runs} reads, the first with its JIT)");
            var opened = Enumerable.Range(0, Runs).Select(_ => HeadlessOpening(path)).ToList();
            var page = Spread.Of([.. opened.Select(static o => o.Page)]);
            var menu = Spread.Of([.. opened.Select(static o => o.Menu)]);
            Console.WriteLine($"progress: headless, the page opened from the menu (scene built, its first step; the log read off the frame at start-up) ms: " +
                $"median {page.Median:F2}, max {page.Max:F2} ({page.Median / FrameBudget:P0} of a 16.7 ms frame); back to the menu {menu.Median:F2}, page/menu {page.Median / menu.Median:F2}");
            if (!WindowBench.DisplayAvailable)
            {
                Console.WriteLine("progress: window skipped (no display)");
                return;
            }
            using var display = XServerHold.TryOpen();
            // Windows one after another, the lowest counting, as the machine may be busy with others' work.
            var windows = Enumerable.Range(0, 3).Select(_ => WindowOpening(path)).ToList();
            var window = (Page: windows.Min(static w => w.Page), Menu: windows.Min(static w => w.Menu), Later: windows.Min(static w => w.Later));
            Console.WriteLine($"progress: window, unpaced, the page opened from the menu, the longer of its first two frames (built, then drawn the first time), best of 3 ms: " +
                $"{window.Page:F2} ({window.Page / FrameBudget:P0} of a 16.7 ms frame); back to the menu {window.Menu:F2}, page/menu {window.Page / window.Menu:F2}; " +
                $"the page's later frames median {window.Later:F2}; each window's page ms: {string.Join(", ", windows.Select(static w => w.Page.ToString("F2")))}");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    // From the menu, as a player opens it, and back: each load is made at the end of one frame and drawn in the next.
    private static (double Page, double Menu) HeadlessOpening(string path)
    {
        var world = NewWorld(path);
        world.LoadSceneNow(MainMenuSceneBuilder.SceneName);
        world.Step(HeadlessHost.DefaultStep);
        var page = Milliseconds(() => Open(world, ProgressSceneBuilder.SceneName));
        var menu = Milliseconds(() => Open(world, MainMenuSceneBuilder.SceneName));
        return (page, menu);
    }

    private static void Open(World world, string scene)
    {
        FreshSceneLoader.Load(world, scene);
        world.Step(HeadlessHost.DefaultStep);
        world.Step(HeadlessHost.DefaultStep);
    }

    // Unpaced, so each frame takes what its work takes.
    private static (double Page, double Menu, double Later) WindowOpening(string path)
    {
        const int toPage = 20;
        const int toMenu = 60;
        var world = NewWorld(path);
        world.LoadSceneNow(MainMenuSceneBuilder.SceneName);
        world.Step(HeadlessHost.DefaultStep);
        world.Time.TargetFrameRate = 0;
        var frames = 0;
        var run = new DesktopHost(new DesktopHostOptions
        {
            FrameLimit = toMenu + 10, Audio = false,
            FrameDrawn = w =>
            {
                if (++frames == toPage)
                    FreshSceneLoader.Load(w, ProgressSceneBuilder.SceneName);
                else if (frames == toMenu)
                    FreshSceneLoader.Load(w, MainMenuSceneBuilder.SceneName);
            },
        }).Run(world);
        var times = run.FrameMilliseconds;
        return (Math.Max(times[toPage], times[toPage + 1]), Math.Max(times[toMenu], times[toMenu + 1]), Spread.Of(times.AsSpan(toPage + 5, toMenu - toPage - 5)).Median);
    }

    // As the game starts: the log starts being read off the frame when the game is installed.
    private static World NewWorld(string path)
    {
        var world = new World(new MemoryStore(), seed: 3);
        var history = new PlayHistory(path);
        history.StartReading();
        ShoalGame.Install(world, ShoalGame.KindsPerTemplate, music: MusicLibrary.FromClips(Silence, Silence), history: history);
        return world;
    }

    private static readonly Shoal.Engine.Audio.AudioClip Silence = new("silence", new float[4410]);

    private static double Milliseconds(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
