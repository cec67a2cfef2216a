using System.Globalization;
using Shoal.Bench.Clip;
using Shoal.Bench.Golf;
using Shoal.Bench.Headless;
using Shoal.Bench.LeftOpen;
using Shoal.Bench.Power;
using Shoal.Bench.Progress;
using Shoal.Bench.Replays;
using Shoal.Bench.Robustness;
using Shoal.Bench.ServerLoad;
using Shoal.Bench.Startup;
using Shoal.Bench.Window;

// Speed of the game against baselines run in this same process. Figures, not assertions.
// Arguments: [frames] [seeds] [--window-only] [--golf-only] [--clip-only] [--startup-only [runs]] [--window-garbage-only] [--cold-only]
//            [--scenario TEXT]: only the window scenarios whose name holds TEXT, nothing else
// The ball's rest instead: rest [seeds] [strikes a seed]
// What recording costs and how fast replays play instead: replay [minutes] [repeats]
// Robustness runs instead: crash [runs] [seed] | monkey [events] [seed] | memory [levels]
// How long golf rounds last under a scripted player: golf-rounds [rounds] [seed] [--no-ramp]
// The score server under load instead: server-load [requests] [clients]
// Processor time left on each screen, under a window manager: power [seconds] [--scenario TEXT]
// Power, start-up and every window scenario in one run, each beside its baseline: left-open [seconds] [start-up runs]
// The progress page after a year of analytics lines, headless and in the window: progress
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
if (StartupBench.TryRunFloor(args))
    return 0;
if (RestBench.TryRun(args))
    return 0;
if (ReplayBench.TryRun(args))
    return 0;
if (RobustnessCommands.TryRun(args, out var exitCode))
    return exitCode;
if (GolfRoundsReport.TryRun(args))
    return 0;
if (ServerLoadCommand.TryRun(args, out exitCode))
    return exitCode;
if (PowerRun.TryRun(args, out exitCode))
    return exitCode;
if (LeftOpenReport.TryRun(args))
    return 0;
if (ProgressBench.TryRun(args))
    return 0;
var frames = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 6000;
var seeds = args.Length > 1 && int.TryParse(args[1], out var s) ? s : 30;
var golfOnly = args.Contains("--golf-only");
var startupIndex = Array.IndexOf(args, "--startup-only");
if (startupIndex >= 0)
{
    StartupBench.Print(startupIndex + 1 < args.Length && int.TryParse(args[startupIndex + 1], out var runs) ? runs : 7);
    return 0;
}
if (args.Contains("--clip-only"))
{
    ClipReport.Print();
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
    return WindowScenarioRun.RunChosen(args[scenarioIndex + 1]);
}
if (args.Contains("--cold-only"))
{
    ColdLevelGarbage.Print();
    return 0;
}
if (args.Contains("--window-garbage-only"))
{
    if (!WindowBench.DisplayAvailable)
    {
        Console.WriteLine("window: skipped (no display)");
        return 0;
    }
    using var held = XServerHold.TryOpen();
    ColdLevelGarbage.Print();
    WindowAllocationBench.Print(frames: 600);
    return 0;
}
if (!args.Contains("--window-only"))
    GolfReport.PrintHeadless(GolfBench.Run(frames: 10_000));
if (!args.Contains("--window-only") && !golfOnly)
{
    HeadlessReport.PrintBoards(frames);
    LevelRunBench.RunAndPrint();
    HeadlessReport.PrintBalance(seeds);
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
    WindowReport.PrintHeading(WindowScenarioRun.Frames);
else
    WindowScenarioRun.RunAll();
GolfReport.PrintWindow(GolfWindowBench.Run(WindowScenarioRun.Frames));
ClipReport.Print();
return 0;
