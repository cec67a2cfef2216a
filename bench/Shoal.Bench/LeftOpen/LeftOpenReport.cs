using Shoal.Bench.Power;
using Shoal.Bench.Startup;
using Shoal.Bench.Window;

namespace Shoal.Bench.LeftOpen;

/// <summary>
/// What a game left open costs, in one run, each figure beside its baseline: processor time on every screen
/// beside a bare window, the first frame beside a bare window's, and every window scenario beside its honest
/// baseline. Focus and minimising need a window manager on the display, as for <c>power</c>.
/// Arguments: left-open [seconds a screen] [start-up runs].
/// </summary>
public static class LeftOpenReport
{
    public static bool TryRun(string[] args)
    {
        if (args.Length == 0 || args[0] != "left-open")
            return false;
        var seconds = args.Length > 1 && double.TryParse(args[1], out var s) ? s : 20;
        var runs = args.Length > 2 && int.TryParse(args[2], out var r) ? r : 7;
        Console.WriteLine("goals: minimised or unfocused at most 5 % of one core; a paused level at most a fifth of a level at rest;");
        Console.WriteLine("       first frame within 1.4x a bare window for \"Splash\", 1.6x for \"Game1\"; busy frames within 1.15x their honest baseline");
        PowerRun.Print(seconds);
        StartupBench.Print(runs);
        WindowScenarioRun.RunScenarios();
        return true;
    }
}
