using System.Globalization;
using Shoal.Engine.Hosting;
using Shoal.Engine.Logging;
using Shoal.Engine.Scenes;
using Shoal.Engine.Storage;
using Shoal.Game;

namespace Shoal;

/// <summary>Turns the command line into a running game: opens the store, builds the world, picks the host.</summary>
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

    /// <summary>There is no display to open the window on.</summary>
    public const int ExitNoDisplay = 3;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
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
        try
        {
            var dataFolder = new ResolvedDataFolder(DataFolder.Resolve(options.DataDirectory));
            using var store = SqliteStore.Open(dataFolder.FullPath, log.Warning);
            // The store has said so in one line; a scripted run stops there, a player plays on without saving.
            if (store.FolderInUse && options.Frames is not null)
                return ExitFolderInUse;
            var world = new World(store, seed: options.Seed ?? Environment.TickCount, log: log);
            // Disposed before the store, whose closing then saves what is left, as on any quit.
            using var signals = new QuitSignals(world.RequestQuit);
            if (store.FolderInUse)
                ShoalGame.Install(world, ShoalGame.KindsPerTemplate);
            else
                ShoalGame.Install(world, dataFolder);
            if (options.Daily is { } day)
                Shoal.Game.Daily.DailyChoice.Choose(world, day);
            var scene = options.Daily is not null ? Shoal.Game.Scenes.DailySceneBuilder.SceneName : options.Scene ?? ShoalGame.DefaultScene;
            if (!world.Scenes.Contains(scene))
            {
                error.WriteLine($"shoal: there is no scene '{scene}'. Scenes: {string.Join(", ", world.Scenes.Names)}.");
                return ExitUsage;
            }
            world.LoadSceneNow(scene);
            return options.Headless
                ? RunHeadless(world, options.Frames!.Value, output)
                : DesktopLauncher.Run(world, options, output, error);
        }
        catch (Exception e)
        {
            error.WriteLine($"shoal: {e.Message}");
            if (options.Verbose)
                error.WriteLine(e);
            return ExitFailure;
        }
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
