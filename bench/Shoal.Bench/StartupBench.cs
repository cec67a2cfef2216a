/*
 * Starts the Shoal.dll beside the bench through dotnet for one frame, with a temporary data folder
 * named after the process id, and reads from its standard error the time it reports for that
 * frame.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Shoal.Bench;

/// <summary>Starts the real executable for one frame and reads back when its first frame was drawn.</summary>
public static partial class StartupBench
{
    public static double FirstFrameMilliseconds()
    {
        var executable = Path.Combine(AppContext.BaseDirectory, "Shoal.dll");
        var data = Path.Combine(Path.GetTempPath(), "shoal-bench-" + Environment.ProcessId);
        var start = new ProcessStartInfo("dotnet", [executable, "--frames", "1", "--verbose", "--data-dir", data])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        // Waits for the exit above, so the game is no longer writing to the folder.
        Directory.Delete(data, recursive: true);
        var match = FirstFrameLine().Match(errors);
        // NaN stands for a start that reported no first frame.
        return match.Success ? double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) : double.NaN;
    }

    [GeneratedRegex(@"first frame drawn (\d+) ms")]
    private static partial Regex FirstFrameLine();
}
