using Shoal.Engine.Hosting;
using Shoal.Engine.Logging;
using Shoal.Engine.Scenes;
using Shoal.Engine.Storage;
using Shoal.Game;

namespace Shoal.Bench.Robustness;

/// <summary>
/// The process the crash run kills: "Game1" on the real SQLite store and analytics log of a data folder,
/// played headless to win level after level until it is killed (or a frame limit, as a safety net).
/// Prints "ready" once the scene runs, so the kill lands during play rather than during start-up.
/// </summary>
public static class CrashChild
{
    public const string Command = "crash-child";
    private const int MaxFrames = 2_000_000;

    public static int Run(string dataDirectory, int seed)
    {
        var log = new Logger();
        log.AddSink((level, message) => Console.Error.WriteLine($"child: {level}: {message}"));
        var folder = new BenchDataFolder(dataDirectory);
        using var store = SqliteStore.Open(folder.FullPath, log.Warning);
        var world = new World(store, seed: seed, log: log);
        ShoalGame.Install(world, folder);
        world.LoadSceneNow("Game1");
        world.Step(HeadlessHost.DefaultStep);
        using var player = new LevelPlayer(world);
        Console.Out.WriteLine("ready");
        Console.Out.Flush();
        HeadlessHost.Run(world, MaxFrames, afterFrame: _ => player.AfterFrame(HeadlessHost.DefaultStep));
        return 0;
    }
}
