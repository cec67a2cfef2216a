using Shoal.Bench.Startup;

namespace Shoal.Bench.Window;

/// <summary>Runs the window scenarios, each beside its honest baseline, and prints their tables.</summary>
public static class WindowScenarioRun
{
    public const int Frames = 900;

    /// <summary>Every scenario, then the scaling lines, start-up and the window's garbage.</summary>
    public static void RunAll()
    {
        var results = Run(WindowBench.Scenarios);
        WindowReport.PrintScaling(results[0], results[^1]);
        StartupBench.Print();
        ColdLevelGarbage.Print();
        WindowAllocationBench.Print(frames: 600);
    }

    /// <summary>Only the scenarios whose name holds <paramref name="part"/>; 2 when none does.</summary>
    public static int RunChosen(string part)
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
        Run(chosen);
        return 0;
    }

    /// <summary>Every scenario beside its honest baseline, and nothing else.</summary>
    public static void RunScenarios()
    {
        if (!WindowBench.DisplayAvailable)
        {
            Console.WriteLine("window: skipped (no display)");
            return;
        }
        using var display = XServerHold.TryOpen();
        Run(WindowBench.Scenarios);
    }

    // The old bare loop is run once for them all.
    private static List<WindowScenarioResult> Run(IReadOnlyList<WindowScenario> scenarios)
    {
        WindowReport.PrintHeading(Frames);
        var old = WindowBench.RunOldBareLoop(Frames);
        var results = new List<WindowScenarioResult>();
        foreach (var scenario in scenarios)
        {
            results.Add(scenario.Run(Frames));
            WindowReport.Print(results[^1], old, scenario.OldRatioGoal);
        }
        return results;
    }
}
