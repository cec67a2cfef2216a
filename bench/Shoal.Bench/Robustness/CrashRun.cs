using System.Diagnostics;
using System.Globalization;
using Shoal.Game.Puzzle.Levels;

namespace Shoal.Bench.Robustness;

/// <summary>
/// Starts the game headless on one data folder <c>runs</c> times, each time SIGKILLing it at a random
/// moment of play, and checks what it left behind. A mixed save is set aside and the next run starts
/// fresh, so one mix is counted once and not again by every run after it.
/// </summary>
public static class CrashRun
{
    public const int DefaultRuns = 200;

    /// <summary>The longest stretch of play before the kill; a level is won in a second or less headless.</summary>
    public const int MaxPlayMilliseconds = 3000;

    public sealed record Result(int Runs, int IntegrityFailures, int MixedSaves, int LostWins, int LevelsReached, int ChildFailures);

    public static Result Run(int runs, int seed, string? folder = null)
    {
        folder ??= Path.Combine(Path.GetTempPath(), $"shoal-crash-{Environment.ProcessId}");
        Directory.CreateDirectory(folder);
        var random = new Random(seed);
        var (integrity, mixed, lost, failures, highest) = (0, 0, 0, 0, 0);
        long logOffset = 0;
        for (var run = 1; run <= runs; run++)
        {
            if (!KillDuringPlay(folder, random.Next(), random.Next(MaxPlayMilliseconds)))
                failures++;
            var check = SaveCheck.Read(folder, logOffset);
            logOffset = check.LogLength;
            highest = Math.Max(highest, check.Level);
            if (!check.IntegrityOk)
            {
                integrity++;
                Console.WriteLine($"  run {run}: integrity_check says {check.Integrity}");
            }
            if (check.Mixed)
            {
                mixed++;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"  run {run}: mixed save: level {check.Level}, target {check.Target}, time limit {check.TimeLimit} (level {check.Level} has {LevelManager.TargetOf(check.Level)} in {SaveCheck.TimeLimitOf(check.Level)})"));
            }
            if (check.LostWins > 0)
            {
                lost += check.LostWins;
                Console.WriteLine($"  run {run}: {check.LostWins} logged win(s) not in the file (saved level {check.Level})");
            }
            if (!check.IntegrityOk || check.Mixed)
            {
                SetAside(folder, run);
                logOffset = 0;
            }
        }
        return new Result(runs, integrity, mixed, lost, highest, failures);
    }

    public static void RunAndPrint(int runs, int seed)
    {
        Console.WriteLine($"crash run: {runs} runs of \"Game1\" on SQLite, SIGKILLed at a random moment of play (seed {seed}):");
        var result = Run(runs, seed);
        Console.WriteLine($"  runs {result.Runs}, integrity failures {result.IntegrityFailures}, mixed saves {result.MixedSaves}, " +
            $"lost acknowledged levels {result.LostWins}");
        Console.WriteLine($"  highest saved level {result.LevelsReached}; runs that never started playing {result.ChildFailures}");
    }

    // True when the child reached play and was killed there.
    private static bool KillDuringPlay(string folder, int childSeed, int playMilliseconds)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Started as "dotnet Shoal.Bench.dll": the child needs the assembly named again.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(CrashRun).Assembly.Location);
        foreach (var argument in new[] { CrashChild.Command, folder, childSeed.ToString(CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(argument);
        using var child = Process.Start(start)!;
        child.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { Length: > 0 })
                Console.WriteLine($"  {e.Data}");
        };
        child.BeginErrorReadLine();
        var ready = child.StandardOutput.ReadLine() == "ready";
        if (ready)
            Thread.Sleep(playMilliseconds);
        // Process.Kill is SIGKILL on Linux: no finaliser, no flush, no clean close.
        if (!child.HasExited)
            child.Kill();
        child.WaitForExit();
        return ready;
    }

    private static void SetAside(string folder, int run)
    {
        var aside = $"{folder}.run{run}";
        Directory.Move(folder, aside);
        Directory.CreateDirectory(folder);
        Console.WriteLine($"  run {run}: kept as {aside}; the next run starts fresh");
    }
}
