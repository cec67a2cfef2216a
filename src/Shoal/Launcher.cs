using System.Globalization;
using Shoal.Engine.Hosting;
using Shoal.Engine.Logging;
using Shoal.Engine.Scenes;
using Shoal.Game.Scenes;

namespace Shoal;

/// <summary>Turns the command line into a running game: picks the host, which opens the store and builds the world.</summary>
public static class Launcher
{
    /// <summary>The run ended as asked (frames drawn, screenshot saved, window closed, help shown).</summary>
    public const int ExitOk = 0;

    /// <summary>Something failed while running (the store, the screenshot, the game); the message says what.</summary>
    public const int ExitFailure = 1;

    /// <summary>The command line was wrong: an unknown option, a bad value, an unknown scene.</summary>
    public const int ExitUsage = 2;

    /// <summary>
    /// With <c>--frames</c>: another running copy of the game holds the data folder. The code is the usage one:
    /// a scripted run should name a folder of its own.
    /// </summary>
    public const int ExitFolderInUse = ExitUsage;

    /// <summary>With <c>--replay</c> and <c>--headless</c>: the replay did not end as it was recorded.</summary>
    public const int ExitReplayDiverged = ExitFailure;

    /// <summary>With <c>--replay</c>: the file is not a replay, is damaged, or was made by another version.</summary>
    public const int ExitNotAReplay = ExitUsage;

    /// <summary>There is no display to open the window on.</summary>
    public const int ExitNoDisplay = 3;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        // The world is made on a worker while the window opens; both may write here at once.
        error = TextWriter.Synchronized(error);
        CommandLineOptions options;
        try
        {
            options = CommandLineOptions.Parse(args);
        }
        catch (UsageException e)
        {
            error.WriteLine($"shoal: {e.Message}");
            return ExitUsage;
        }
        if (options.ShowHelp)
        {
            output.WriteLine(CommandLineOptions.Usage);
            return ExitOk;
        }
        if (options.ScreenshotPath is { } screenshot && ScreenshotTarget.FindProblem(Path.GetFullPath(screenshot)) is { } unwritable)
        {
            error.WriteLine($"shoal: cannot save the screenshot to '{Path.GetFullPath(screenshot)}': {unwritable}");
            return ExitFailure;
        }

        var log = new Logger { MinimumLevel = options.Verbose ? LogLevel.Debug : LogLevel.Warning };
        log.AddSink((level, message) => error.WriteLine($"shoal: {level.ToString().ToLowerInvariant()}: {message}"));
        if (options.RunsScores)
            return ScoresCommand.Run(options, log, output, error);
        if (options.IconsDirectory is { } icons)
            return IconsCommand.Run(icons, output, error);
        try
        {
            if (!options.Headless)
                return DesktopLauncher.Run(options, log, output, error);
            if (options.ReplayPath is { } replay)
                return RunReplay(replay, output, error);
            var (session, code) = GameSession.Open(options, log, error);
            using (session)
                return session is null ? code : RunHeadless(session.World, options.Frames!.Value, output);
        }
        catch (Exception e)
        {
            Report(e, options.Verbose, error);
            return ExitFailure;
        }
    }

    /// <summary>Says in one line why the run failed; a verbose run adds the whole exception.</summary>
    internal static void Report(Exception e, bool verbose, TextWriter error)
    {
        error.WriteLine($"shoal: {e.Message}");
        if (verbose)
            error.WriteLine(e);
    }

    // No store is opened: a replay plays on its own copy of the progress it recorded.
    private static int RunReplay(string path, TextWriter output, TextWriter error)
    {
        var verdict = ReplayWorlds.Verify(path);
        if (verdict.Refusal is not null)
        {
            error.WriteLine($"shoal: {Path.GetFullPath(path)}: {verdict.Line}");
            return ExitNotAReplay;
        }
        output.WriteLine(verdict.Line);
        return verdict.AsRecorded ? ExitOk : ExitReplayDiverged;
    }

    private static int RunHeadless(World world, int frames, TextWriter output)
    {
        var elapsed = HeadlessHost.Run(world, frames);
        var seconds = elapsed.TotalSeconds;
        var rate = seconds > 0 ? frames / seconds : double.PositiveInfinity;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{frames} frames in {seconds:0.00} s = {rate:0} fps"));
        return ExitOk;
    }
}
