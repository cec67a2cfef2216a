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
    public const int ExitOk = 0;
    public const int ExitFailure = 1;
    public const int ExitUsage = 2;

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

        var log = new Logger { MinimumLevel = options.Verbose ? LogLevel.Debug : LogLevel.Warning };
        log.AddSink((level, message) => error.WriteLine($"shoal: {level.ToString().ToLowerInvariant()}: {message}"));
        try
        {
            var dataFolder = new ResolvedDataFolder(DataFolder.Resolve(options.DataDirectory));
            using var store = SqliteStore.Open(dataFolder.FullPath, log.Warning);
            var world = new World(store, seed: options.Seed ?? Environment.TickCount, log: log);
            ShoalGame.Install(world, dataFolder);
            var scene = options.Scene ?? ShoalGame.DefaultScene;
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
