/*
 * Compares the processor time of the game on a given screen with that of a bare window replaying
 * the same scene. Print takes the chosen scenarios in turn, building a fresh world for the game
 * and another for the recording. RunGame keeps the host on the calling thread while a second
 * thread sleeps, reads the counters and sets a flag that ends the loop. RunBare needs no second
 * thread, as its per-frame callback does the timing. Both let the same warm-up pass before their
 * first reading.
 */
using System.Diagnostics;
using Shoal.Bench.Window;
using Shoal.Bench.Window.Baselines;
using Shoal.Desktop;
using Shoal.Engine.Hosting;
using Shoal.Engine.Scenes;
using Shoal.Engine.Storage;
using Shoal.Game;
using Shoal.Game.Puzzle.Levels;
using Shoal.Game.Scenes;
using Shoal.Game.Shared.Flow;

namespace Shoal.Bench.Power;

/// <summary>
/// Processor time of the game left on one screen at its normal frame rate, beside a bare Raylib-cs window drawing
/// the same recorded scene at 60 frames a second. Focus and minimising need a window manager on the display:
/// <c>Xvfb :57 -screen 0 1920x1080x24 &amp; DISPLAY=:57 openbox &amp; DISPLAY=:57 dotnet run -c Release --project
/// bench/Shoal.Bench -- power 20</c>. Arguments: power [seconds measured] [--scenario TEXT].
/// </summary>
public static class PowerRun
{
    /// <summary>
    /// Also the name xdotool searches for, so the host's window must carry exactly this title.
    /// </summary>
    private const string Title = "power";
    private const double WarmUpSeconds = 2.5;
    /// <summary>
    /// Leaves 1.5 s of the 2.5 s warm-up for the window to settle in its new state.
    /// </summary>
    private const double LeaveAtSeconds = 1.0;
    private const int BaselineFramesPerSecond = 60;

    /// <summary>
    /// The third argument is either "unfocus", which Leave handles itself, or an xdotool command
    /// passed on as it stands.
    /// </summary>
    public static IReadOnlyList<PowerScenario> Scenarios { get; } =
    [
        new("a level at rest", RestingLevel),
        new("a paused level", PausedLevel),
        new("the main menu", () => Scene(SceneNames.MainMenu)),
        new("golf's start screen", () => Scene(GolfSceneBuilder.SceneName)),
        new("a level, window minimised", RestingLevel, "windowminimize"),
        new("a level, window unfocused", RestingLevel, "unfocus"),
        new("the main menu, window minimised", () => Scene(SceneNames.MainMenu), "windowminimize"),
    ];

    public static bool TryRun(string[] args, out int exitCode)
    {
        exitCode = 0;
        if (args.Length == 0 || args[0] != "power")
            return false;
        // Falls back to 20 when the second argument is no number, so "power --scenario golf" still
        // measures for 20 s.
        var seconds = args.Length > 1 && double.TryParse(args[1], out var s) ? s : 20;
        var part = Array.IndexOf(args, "--scenario") is var at and >= 0 && at + 1 < args.Length ? args[at + 1] : "";
        Print(seconds, part);
        return true;
    }

    /// <summary>Every screen whose name holds <paramref name="part"/>, the game beside the bare window, <paramref name="seconds"/> each.</summary>
    public static void Print(double seconds, string part = "")
    {
        if (!WindowBench.DisplayAvailable || !ProcessorTime.Available)
        {
            Console.WriteLine("power: skipped (no display, or no /proc)");
            return;
        }
        using var display = XServerHold.TryOpen();
        WindowBench.WaitForMusic();
        Console.WriteLine($"power: processor time in % of one core over {seconds:0} s at the normal frame rate (process / main thread, frames drawn a second)");
        foreach (var scenario in Scenarios.Where(c => c.Name.Contains(part, StringComparison.OrdinalIgnoreCase)))
        {
            // One after the other, since the process figure covers all threads and would mix two
            // windows running together.
            var game = RunGame(scenario, seconds);
            var bare = RunBare(scenario, seconds);
            Console.WriteLine($"  {scenario.Name,-34} game {Show(game)}   bare window {Show(bare)}");
        }
    }

    private static string Show(PowerFigures f) => $"{f.ProcessPercent,6:0.0} % / {f.MainThreadPercent,5:0.0} % ({f.FramesPerSecond,4:0} fps)";

    // Measured from a thread of its own: a host may stop its loop while the window is minimised.
    private static PowerFigures RunGame(PowerScenario scenario, double seconds)
    {
        var world = scenario.Create();
        var drawn = 0;
        var done = false;
        var figures = default(PowerFigures);
        // A background thread, so it cannot keep the process alive if the host's loop throws.
        var measure = new Thread(() =>
        {
            var clock = Stopwatch.StartNew();
            Process? other = null;
            if (scenario.Leave is { } how)
            {
                Thread.Sleep(TimeSpan.FromSeconds(LeaveAtSeconds));
                other = Leave(how);
            }
            // Sleeps for what is left of the warm-up: if leaving ended at 1.3 s, 1.2 s remain. The
            // floor of zero matters because Thread.Sleep rejects negative spans.
            Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0, WarmUpSeconds - clock.Elapsed.TotalSeconds)));
            var from = ProcessorTime.Now();
            var drawnBefore = Volatile.Read(ref drawn);
            var measuring = Stopwatch.StartNew();
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
            // Divides by the time that really passed, as a sleep can overrun, and counts just the
            // frames drawn since the first reading.
            figures = PowerFigures.Of(ProcessorTime.Now() - from, measuring.Elapsed.TotalSeconds, Volatile.Read(ref drawn) - drawnBefore);
            // Set after the figures are stored and before the window comes back, so that a loop
            // halted while minimised finds the flag when it polls again.
            Volatile.Write(ref done, true);
            if (scenario.Leave is not null)
                ComeBack(other);
        }) { IsBackground = true };
        var options = new DesktopHostOptions
        {
            Title = Title,
            Audio = false,
            FrameDrawn = _ => Interlocked.Increment(ref drawn),
            ShouldQuit = () =>
            {
                // The first poll starts the measuring, so the warm-up counts from a running loop.
                // IsAlive is false both before the start and after the end; the flag tells them
                // apart, and a finished thread cannot be started again.
                if (!measure.IsAlive && !Volatile.Read(ref done))
                    measure.Start();
                return Volatile.Read(ref done);
            },
        };
        new DesktopHost(options).Run(world);
        // The loop can end while the thread is still restoring the window; waiting here lets that
        // finish before the next window opens.
        measure.Join();
        return figures;
    }

    private static PowerFigures RunBare(PowerScenario scenario, double seconds)
    {
        // Recorded before the clock starts, so building the world and recording it take nothing
        // from the warm-up.
        var recording = FrameRecording.Of(scenario.Create(), WindowScenario.RecordedFrames);
        var clock = Stopwatch.StartNew();
        var figures = default(PowerFigures);
        var from = default(ProcessorTime);
        var started = false;
        var drawn = 0;
        HonestBareLoop.Paced(recording, BaselineFramesPerSecond, () =>
        {
            var now = clock.Elapsed.TotalSeconds;
            drawn++;
            if (!started && now >= WarmUpSeconds)
            {
                started = true;
                // Drops the warm-up's frames, including this one, so the count and the processor
                // reading begin together.
                drawn = 0;
                from = ProcessorTime.Now();
            }
            // Returning false keeps the loop going. With 20 s asked for, it ends on the first
            // frame at or after 22.5 s.
            if (!started || now < WarmUpSeconds + seconds)
                return false;
            figures = PowerFigures.Of(ProcessorTime.Now() - from, now - WarmUpSeconds, drawn);
            return true;
        });
        return figures;
    }

    // Through xdotool, as a window manager sees it; unfocused is a small other window taking the focus.
    private static Process? Leave(string how)
    {
        // The caller owns the returned process and must hand it to ComeBack; the xdotool route has
        // nothing to close and returns null.
        if (how == "unfocus")
            return Process.Start(new ProcessStartInfo("xmessage", ["-geometry", "+0+0", "away"]) { UseShellExecute = false });
        Shell($"xdotool search --name '^{Title}$' {how}");
        return null;
    }

    // The other window closed, the game's window shown and focused again.
    private static void ComeBack(Process? other)
    {
        if (other is not null)
        {
            other.Kill();
            // Kill does not wait for the process to end, so this makes sure it has gone before the
            // game's window is activated.
            other.WaitForExit();
            other.Dispose();
        }
        Shell($"xdotool search --name '^{Title}$' windowactivate");
    }

    /// <summary>
    /// Blocks until the command ends, so the warm-up's remaining sleep is worked out after xdotool
    /// has finished.
    /// </summary>
    private static void Shell(string command)
    {
        using var process = Process.Start(new ProcessStartInfo("sh", ["-c", command]) { UseShellExecute = false });
        process?.WaitForExit();
    }

    /// <summary>
    /// The fixed seed and fresh memory store give the game and the bare window's recording the same
    /// starting conditions.
    /// </summary>
    private static World Scene(string name)
    {
        var world = new World(new MemoryStore(), seed: 11);
        ShoalGame.Install(world);
        world.LoadSceneNow(name);
        world.Step(HeadlessHost.DefaultStep);
        return world;
    }

    private static World RestingLevel()
    {
        var world = Scene("Game1");
        // Waits for play to begin, then runs on for another second, so the level's opening stays
        // out of the measurement.
        HeadlessHost.RunUntil(world, () => LevelManager._gameStateZumbra == LevelManager.GameStateZumbra.INGAME, 60 * 30);
        HeadlessHost.RunFor(world, 1f);
        return world;
    }

    /// <summary>
    /// Builds on the resting level, so the two scenarios differ by the pause and the further second
    /// that follows it.
    /// </summary>
    private static World PausedLevel()
    {
        var world = RestingLevel();
        world.Find("LevelManager")!.GetComponent<LevelManager>()!.DoPause();
        HeadlessHost.RunFor(world, 1f);
        return world;
    }
}
