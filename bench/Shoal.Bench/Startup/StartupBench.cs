/*
 * Measures how long the game takes from process start to its first drawn frame. Run builds or
 * unpacks each version of the game, starts it several times through FirstFrame and keeps medians;
 * Print shows them as multiples of the floor and then lists package sizes. The floor comes from
 * the bench starting its own executable with FloorCommand, which TryRunFloor must catch in the new
 * process. Parent and child are tied by one line of text on standard error, which FirstFrameLine
 * parses.
 */
using System.Diagnostics;
using System.Formats.Tar;
using System.Globalization;
using System.IO.Compression;
using System.Text.RegularExpressions;
using Raylib_cs;

namespace Shoal.Bench.Startup;

/// <summary>
/// Starts the game's executable, as <c>dotnet run --project src/Shoal</c> builds it, for one frame and
/// reads back when that frame was drawn; beside it, a bare Raylib-cs window drawing one frame in a
/// process of its own, the floor no start-up can go under.
/// </summary>
public static partial class StartupBench
{
    /// <summary>
    /// Run passes this word to the bench's own executable and TryRunFloor recognises it there, so
    /// both sides must use the same value.
    /// </summary>
    private const string FloorCommand = "startup-floor";
    private static readonly string[] Scenes = ["Splash", "Game1"];

    public sealed record Figures(string Build, double FloorMs, IReadOnlyDictionary<string, double> SceneMs);

    /// <summary>In the process started as the floor, opens the bare window and reports; false in any other process.</summary>
    public static bool TryRunFloor(string[] args)
    {
        // Matches when the word is the sole argument; with anything more or less the process goes
        // on as an ordinary bench.
        if (args is not [FloorCommand])
            return false;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "floor");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.DarkBlue);
        Raylib.EndDrawing();
        // The wording has to match FirstFrameLine and has to go to standard error, the stream
        // FirstFrame searches. Raylib's log level is set to warnings above, which keeps its
        // information lines out of the way.
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first frame drawn {SinceProcessStart().TotalMilliseconds:0} ms"));
        Raylib.CloseWindow();
        return true;
    }

    /// <summary>The median of <paramref name="runs"/> runs of each, interleaved so a busy moment of the machine hits them alike.</summary>
    public static IReadOnlyList<Figures> Run(int runs)
    {
        var root = RepositoryRoot();
        var data = Path.Combine(Path.GetTempPath(), "shoal-startup-" + Environment.ProcessId);
        // Kept beside the data folder and not inside it, so the game's saves and the unpacked
        // build stay apart; the finally block deletes both.
        var unpacked = data + "-published";
        var results = new List<Figures>();
        try
        {
            // Executables are given as functions so that a configuration is compiled when its turn
            // comes, before its first start, and not while another is being timed.
            var builds = new List<(string Name, Func<string> Executable)>
            {
                ("Debug", () => Build(root, "Debug")),
                ("Release", () => Build(root, "Release")),
            };
            if (PublishedExecutable(root, unpacked) is { } published)
                builds.Add(("Published", () => published));
            foreach (var (configuration, executable) in builds)
            {
                var game = executable();
                var floor = new List<double>();
                var scenes = Scenes.ToDictionary(scene => scene, _ => new List<double>());
                // One unmeasured start makes the save file and warms the disk cache.
                FirstFrame(game, ["--frames", "1", "--verbose", "--data-dir", data]);
                for (var i = 0; i < runs; i++)
                {
                    // The floor is measured again for each build, in the same rounds as the
                    // scenes, so each ratio compares starts made under like conditions.
                    floor.Add(FirstFrame(Path.Combine(AppContext.BaseDirectory, "Shoal.Bench"), [FloorCommand]));
                    foreach (var scene in Scenes)
                        scenes[scene].Add(FirstFrame(game, ["--scene", scene, "--frames", "1", "--verbose", "--data-dir", data]));
                }
                // Spread takes the middle element of the sorted times: with 7 runs, the fourth
                // smallest.
                results.Add(new Figures(configuration, Spread.Of(floor.ToArray()).Median, scenes.ToDictionary(pair => pair.Key, pair => Spread.Of(pair.Value.ToArray()).Median)));
            }
        }
        finally
        {
            foreach (var folder in new[] { data, unpacked })
            {
                // A failed build can end the run before either folder exists, and Directory.Delete
                // throws for a missing one.
                if (Directory.Exists(folder))
                    Directory.Delete(folder, recursive: true);
            }
        }
        return results;
    }

    public static void Print(int runs = 7)
    {
        Console.WriteLine($"start-up, first frame after the process starts, median of {runs} runs (src/Shoal as built for `dotnet run`, and the published Linux build when packaging/build has made it; goals 250 ms \"Splash\", 300 ms \"Game1\"):");
        foreach (var figures in Run(runs))
        {
            // The factor is the scene's time over the floor's: 200 ms against a floor of 100 ms
            // prints as 2.00x.
            var scenes = string.Join("  ", figures.SceneMs.Select(pair => $"\"{pair.Key}\" {pair.Value,4:0} ms ({pair.Value / figures.FloorMs:0.00}x)"));
            Console.WriteLine($"  {figures.Build,-9}  bare Raylib-cs window {figures.FloorMs,4:0} ms   {scenes}");
        }
        PrintPackages(RepositoryRoot());
    }

    // The published Linux build, unpacked from the .tar.gz that packaging/build leaves in artifacts/, as a player would.
    private static string? PublishedExecutable(string root, string into)
    {
        var artifacts = Path.Combine(root, "artifacts");
        // Gives null when the folder or a matching archive is missing, and Run then leaves the
        // published build out of the results.
        var archive = Directory.Exists(artifacts) ? Directory.GetFiles(artifacts, "shoal-*-linux-x64.tar.gz").FirstOrDefault() : null;
        if (archive is null)
            return null;
        // TarFile.ExtractToDirectory needs its destination to exist already.
        Directory.CreateDirectory(into);
        using (var file = File.OpenRead(archive))
        using (var gzip = new GZipStream(file, CompressionMode.Decompress))
            TarFile.ExtractToDirectory(gzip, into, overwriteFiles: true);
        // Searches each level because the archive may hold a top folder. The result is null if no
        // file of that name was unpacked.
        return Directory.GetFiles(into, "shoal", SearchOption.AllDirectories).FirstOrDefault();
    }

    private static void PrintPackages(string root)
    {
        var artifacts = Path.Combine(root, "artifacts");
        var packages = Directory.Exists(artifacts)
            ? Directory.GetFiles(artifacts).Where(file => file.EndsWith(".deb", StringComparison.Ordinal) || file.EndsWith(".tar.gz", StringComparison.Ordinal)
                || file.EndsWith(".zip", StringComparison.Ordinal)).Order().ToArray()
            : [];
        if (packages.Length == 0)
        {
            Console.WriteLine("  packages: none in artifacts/ (run packaging/build)");
            return;
        }
        // Sizes are divided by 1024 x 1024, so 52,428,800 bytes print as 50.0 MB.
        foreach (var package in packages)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  package {Path.GetFileName(package),-36} {new FileInfo(package).Length / 1048576.0,6:0.0} MB"));
    }

    private static string Build(string root, string configuration)
    {
        var build = new ProcessStartInfo("dotnet", ["build", Path.Combine(root, "src", "Shoal"), "-c", configuration, "-v", "q", "-nologo"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using (var process = Process.Start(build)!)
        {
            // Standard output is drained in the background while standard error is read to its
            // end. Reading one after the other could hang both processes once the unread pipe
            // filled up.
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0)
                throw new InvalidOperationException($"building src/Shoal ({configuration}) failed: {output.Result}{errors}");
        }
        // The path repeats the project's output layout, target framework folder included, so it
        // must change together with the project's framework.
        return Path.Combine(root, "src", "Shoal", "bin", configuration, "net10.0", "Shoal");
    }

    /// <summary>
    /// Runs the executable to its end and returns the milliseconds it reported itself, so process
    /// exit and pipe reading are not part of the figure. The exit code is not looked at; without
    /// the expected line the result is NaN.
    /// </summary>
    private static double FirstFrame(string executable, string[] arguments)
    {
        var start = new ProcessStartInfo(executable, arguments)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        using var process = Process.Start(start)!;
        // Both pipes are emptied together here for the same reason as in Build.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        _ = output.Result;
        var match = FirstFrameLine().Match(errors);
        return match.Success ? double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) : double.NaN;
    }

    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the bench's output folder until a folder holds the solution file; passing
        // the drive's root leaves null, which throws below.
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Shoal.slnx")))
            folder = folder.Parent;
        return folder?.FullName ?? throw new InvalidOperationException("the bench must run from inside the repository");
    }

    private static TimeSpan SinceProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        // Process.StartTime is local time, so it is taken from DateTime.Now and not from UtcNow.
        // The span includes the loading of the .NET runtime before any managed code ran.
        return DateTime.Now - process.StartTime;
    }

    [GeneratedRegex(@"first frame drawn (\d+) ms")]
    private static partial Regex FirstFrameLine();
}
