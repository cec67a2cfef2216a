using System.Diagnostics;
using System.Globalization;
using Shoal.Game.Shared.Analytics;

namespace Shoal.Bench.Progress;

/// <summary>
/// Reading a year's analytics log into the progress summary, as a start does: the whole log with no summary kept,
/// against the summary kept beside it by the start before and the day of lines written since. Each is timed as the
/// first read of a fresh process (its JIT included), and again and again in this one.
/// </summary>
public static class LogReadBench
{
    /// <summary>The child a first read is timed in: progress-read LOG, printing its milliseconds.</summary>
    public const string ChildCommand = "progress-read";

    private const int Runs = 7;
    private const int Processes = 5;

    public static bool TryRunChild(string[] args)
    {
        if (args.Length != 2 || args[0] != ChildCommand)
            return false;
        Console.WriteLine(Milliseconds(() => GC.KeepAlive(new PlayHistory(args[1]).Summary)).ToString("F3", CultureInfo.InvariantCulture));
        return true;
    }

    public static void Print(string path)
    {
        var kept = PlayHistory.KeptSummaryPath(path);
        var year = File.ReadAllBytes(path);
        // The summary as the start before kept it: the whole year but its last day.
        var lastDay = year.Length - 1;
        for (var line = 0; line < YearOfPlay.LevelsADay + 1 + YearOfPlay.RoundsADay; line++)
            lastDay = Array.LastIndexOf(year, (byte)'\n', lastDay - 1);
        File.WriteAllBytes(path, year[..(lastDay + 1)]);
        GC.KeepAlive(new PlayHistory(path).Summary);
        var keptBytes = File.ReadAllBytes(kept);
        File.WriteAllBytes(path, year);

        Action whole = () => File.Delete(kept);
        Action sinceKept = () => File.WriteAllBytes(kept, keptBytes);
        var wholeFirst = Spread.Of([.. Enumerable.Range(0, Processes).Select(_ => FirstRead(path, whole))]);
        var keptFirst = Spread.Of([.. Enumerable.Range(0, Processes).Select(_ => FirstRead(path, sinceKept))]);
        var wholeHere = Spread.Of([.. Enumerable.Range(0, Runs).Select(_ => Read(path, whole))]);
        var keptHere = Spread.Of([.. Enumerable.Range(0, Runs).Select(_ => Read(path, sinceKept))]);
        Console.WriteLine($"progress: summary kept beside the log {keptBytes.Length / 1024.0:F1} KB, reaching to the year's last day; " +
            $"{year.Length - lastDay - 1:N0} bytes written since");
        Console.WriteLine($"progress: whole log read ms: first in a process median {wholeFirst.Median:F2}, max {wholeFirst.Max:F2} (over {Processes} processes); " +
            $"in this process median {wholeHere.Median:F2}, max {wholeHere.Max:F2} (over {Runs} reads)");
        Console.WriteLine($"progress: start-up read, the kept summary and the lines since, ms: first in a process median {keptFirst.Median:F2}, max {keptFirst.Max:F2}; " +
            $"in this process median {keptHere.Median:F2}, max {keptHere.Max:F2}; whole/kept first {wholeFirst.Median / keptFirst.Median:F1}x, " +
            $"in this process {wholeHere.Median / keptHere.Median:F1}x");
    }

    private static double Read(string path, Action prepare)
    {
        prepare();
        return Milliseconds(() => GC.KeepAlive(new PlayHistory(path).Summary));
    }

    private static double FirstRead(string path, Action prepare)
    {
        prepare();
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        // Started as "dotnet Shoal.Bench.dll": the child needs the assembly named again.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(LogReadBench).Assembly.Location);
        start.ArgumentList.Add(ChildCommand);
        start.ArgumentList.Add(path);
        using var child = Process.Start(start)!;
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        return double.Parse(output, CultureInfo.InvariantCulture);
    }

    private static double Milliseconds(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
