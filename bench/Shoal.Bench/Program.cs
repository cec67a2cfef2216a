using System.Globalization;
using Shoal.Bench;
using Shoal.Bench.Robustness;
using Shoal.Bench.ServerLoad;
using Shoal.Game;

// Speed of the game against baselines run in this same process. Figures, not assertions.
// Arguments: [frames] [seeds] [--window-only] [--golf-only] [--clip-only] [--startup-only] [--window-garbage-only]
//            [--scenario TEXT]: only the window scenarios whose name holds TEXT, nothing else
// The ball's rest instead: rest [seeds] [strikes a seed]
// Robustness runs instead: crash [runs] [seed] | monkey [events] [seed] | memory [levels]
// How long golf rounds last under a scripted player: golf-rounds [rounds] [seed] [--no-ramp]
// The score server under load instead: server-load [requests] [clients]
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
if (StartupBench.TryRunFloor(args))
    return 0;
if (RestBench.TryRun(args))
    return 0;
if (RobustnessCommands.TryRun(args, out var exitCode))
    return exitCode;
if (GolfRoundsReport.TryRun(args))
    return 0;
if (ServerLoadCommand.TryRun(args, out exitCode))
    return exitCode;
var frames = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 6000;
var seeds = args.Length > 1 && int.TryParse(args[1], out var s) ? s : 30;
var golfOnly = args.Contains("--golf-only");
const int WindowFrames = 900;
if (args.Contains("--startup-only"))
{
    StartupBench.Print();
    return 0;
}
if (args.Contains("--clip-only"))
{
    RunClip();
    return 0;
}
var scenarioIndex = Array.IndexOf(args, "--scenario");
if (scenarioIndex >= 0)
{
    if (scenarioIndex + 1 >= args.Length)
    {
        Console.Error.WriteLine("--scenario needs a part of a scenario's name");
        return 2;
    }
    return RunChosenScenarios(args[scenarioIndex + 1]);
}
if (args.Contains("--window-garbage-only"))
{
    if (!WindowBench.DisplayAvailable)
    {
        Console.WriteLine("window: skipped (no display)");
        return 0;
    }
    using var held = XServerHold.TryOpen();
    WindowAllocationBench.Print(frames: 600);
    return 0;
}
if (!args.Contains("--window-only"))
    GolfReport.PrintHeadless(GolfBench.Run(frames: 10_000));
if (!args.Contains("--window-only") && !golfOnly)
{
    RunHeadless(frames);
    LevelRunBench.RunAndPrint();
    RunBalance(seeds);
}
if (!WindowBench.DisplayAvailable)
{
    Console.WriteLine("window: skipped (no display; run under xvfb-run -a -s \"-screen 0 1280x720x24\")");
    return 0;
}
// The windows open one after another; a connection held throughout keeps the X server from
// resetting between them, which can leave the next window hanging.
using var display = XServerHold.TryOpen();
if (golfOnly)
    WindowReport.PrintHeading(WindowFrames);
else
    RunWindow();
GolfReport.PrintWindow(GolfWindowBench.Run(WindowFrames));
RunClip();
return 0;

static int RunChosenScenarios(string part)
{
    var chosen = WindowBench.Scenarios.Where(s => s.Name.Contains(part, StringComparison.OrdinalIgnoreCase)).ToList();
    if (chosen.Count == 0)
    {
        Console.Error.WriteLine($"no window scenario's name holds \"{part}\"; they are:");
        foreach (var scenario in WindowBench.Scenarios)
            Console.Error.WriteLine($"  {scenario.Name}");
        return 2;
    }
    if (!WindowBench.DisplayAvailable)
    {
        Console.WriteLine("window: skipped (no display)");
        return 0;
    }
    using var display = XServerHold.TryOpen();
    RunScenarios(chosen);
    return 0;
}

// Each scenario beside its honest baseline and the old bare loop, which is run once for them all.
static List<WindowScenarioResult> RunScenarios(IReadOnlyList<WindowScenario> scenarios)
{
    WindowReport.PrintHeading(WindowFrames);
    var old = WindowBench.RunOldBareLoop(WindowFrames);
    var results = new List<WindowScenarioResult>();
    foreach (var scenario in scenarios)
    {
        results.Add(scenario.Run(WindowFrames));
        WindowReport.Print(results[^1], old, scenario.OldRatioGoal);
    }
    return results;
}

static void RunClip()
{
    var encode = ClipBench.Encode();
    Console.WriteLine($"golf clip, {ClipBench.Seconds} s at {ClipBench.Width} x {ClipBench.Height}, {ClipBench.Fps} frames a second:");
    Console.WriteLine($"  GIF encoding of {encode.Frames} frames, off the frame loop   {encode.MedianMs,8:0} ms median  {encode.Bytes / 1024,6} KiB");
    if (!WindowBench.DisplayAvailable)
        return;
    var window = ClipBench.Window(frames: 900);
    Console.WriteLine($"  golf in the window 1280x720, {window.Frames} frames: not recording  mean {window.PlainMeanMs,6:0.00} ms  median {window.PlainMedianMs,6:0.00} ms  99th {window.PlainP99Ms,6:0.00} ms");
    Console.WriteLine($"                                        recording      mean {window.RecordingMeanMs,6:0.00} ms  median {window.RecordingMedianMs,6:0.00} ms  99th {window.RecordingP99Ms,6:0.00} ms  ({window.ClipFrames} clip frames kept)");
    Console.WriteLine($"  recording costs {(window.RecordingMeanMs / window.PlainMeanMs - 1):P0} of a frame on average (goal: at most 20 %)");
}

static void RunHeadless(int frames)
{
    Console.WriteLine("headless \"Game1\", 1/60 s a frame:");
    var busy = HeadlessBoardBench.Run("all lines re-sorted, 6 cleared, every 10 frames", frames, rebuild: false);
    var rebuilt = HeadlessBoardBench.Run("... and the board rebuilt every 120 frames", frames, rebuild: true);
    var burst = HeadlessBoardBench.Run("gem burst load: a group cleared every 0.15 s", frames, HeadlessBoardBench.CreateBurstWorld());
    var celebration = HeadlessBoardBench.Run("ruby burst with the win celebration", frames, HeadlessBoardBench.CreateCelebrationWorld());
    foreach (var result in new[]
    {
        busy,
        rebuilt,
        HeadlessBoardBench.Run("stress: 72 cleared every 10 frames", frames, rebuild: false, clearedPerSort: 72),
        HeadlessBoardBench.Run("glides only: nothing cleared", frames, rebuild: false, clearedPerSort: 0),
        burst,
        celebration,
        HeadlessBoardBench.Run("at rest, pointer on a fish, no group preview", frames, HeadlessBoardBench.CreateHoverWorld(preview: false)),
        HeadlessBoardBench.Run("at rest, pointer on a fish, group outlined", frames, HeadlessBoardBench.CreateHoverWorld(preview: true)),
    })
    {
        Console.WriteLine($"  {result.Name,-46} {result.FramesPerSecond,8:0} fps  {result.BytesPerFrame,6} bytes/frame");
    }
    var steady = busy.BytesPerFrame == 0 && burst.BytesPerFrame == 0 && celebration.BytesPerFrame == 0;
    Console.WriteLine($"  goal 0 bytes/frame busy and in the bursts: {(steady ? "met" : "not met")}; at most 1024 with rebuilds: {(rebuilt.BytesPerFrame <= 1024 ? "met" : "not met")}");
}

static void RunBalance(int seeds)
{
    Console.WriteLine($"level 1 (6000 points in 100 s), a tap every 1.5 s, {seeds} seeded boards:");
    foreach (var (name, kinds) in new (string, IReadOnlyList<int>)[]
    {
        ("6 kinds on every template", Enumerable.Repeat(6, 8).ToArray()),
        ("7 kinds on every template", Enumerable.Repeat(7, 8).ToArray()),
        ("the game's mix, " + string.Join("/", ShoalGame.KindsPerTemplate), ShoalGame.KindsPerTemplate),
    })
    {
        foreach (var result in PlayerComparison.Run(kinds, seeds))
            Console.WriteLine($"  {name,-34} {result.Player,-22} wins {result.WinRate,4:P0}  median score {result.MedianScore,5}");
    }
}

static void RunWindow()
{
    var results = RunScenarios(WindowBench.Scenarios);
    WindowReport.PrintScaling(results[0], results[^1]);
    StartupBench.Print();
    WindowAllocationBench.Print(frames: 600);
}
