using Shoal.Engine.Logging;
using Shoal.Engine.Scenes;
using Shoal.Engine.Storage;
using Shoal.Game;
using Shoal.Game.Golf.Daily;
using Shoal.Game.Puzzle.Daily;
using Shoal.Game.Scenes;
using Shoal.Game.Shared.Flow;
using Shoal.Game.Shared.Replays;

namespace Shoal;

/// <summary>
/// What a run plays: the progress store, the world with the game installed and its first scene
/// loaded, and the signals that ask it to quit. Closing it saves what is left.
/// </summary>
internal sealed class GameSession : IDisposable
{
    private readonly SqliteStore _store;
    private readonly QuitSignals _signals;

    private GameSession(SqliteStore store, World world, QuitSignals signals)
    {
        _store = store;
        World = world;
        _signals = signals;
    }

    public World World { get; }

    /// <summary>
    /// Opens the store, then builds the world and loads its first scene; the world exists only once
    /// the store holds the data folder, so nothing can write before the lock is taken. When the run
    /// cannot start, the session is null, the exit code says why and <paramref name="error"/> has the reason.
    /// </summary>
    public static (GameSession? Session, int ExitCode) Open(CommandLineOptions options, Logger log, TextWriter error)
    {
        SqliteStore? store = null;
        QuitSignals? signals = null;
        try
        {
            // The first scene's pictures and the effects are made while the store opens.
            var assets = GameAssets.MadeAhead(ShoalGame.KindsPerTemplate);
            var dataFolder = new ResolvedDataFolder(DataFolder.Resolve(options.DataDirectory));
            store = SqliteStore.Open(dataFolder.FullPath, log.Warning);
            // The store has said so in one line; a scripted run stops there, a player plays on without saving.
            if (store.FolderInUse && options.Frames is not null)
            {
                store.Dispose();
                return (null, Launcher.ExitFolderInUse);
            }
            var world = new World(store, seed: options.Seed ?? Environment.TickCount, log: log);
            signals = new QuitSignals(world.RequestQuit);
            if (store.FolderInUse)
            {
                ShoalGame.Install(world, ShoalGame.KindsPerTemplate, assets: assets);
                ShoalGame.RecordRuns(world, assets: assets);
            }
            else
                ShoalGame.Install(world, dataFolder, assets);
            if (options.Daily is { } day)
                DailyChoice.Choose(world, day);
            if (options.DailyGolf is { } golfDay)
                DailyGolfChoice.Choose(world, golfDay);
            // The command line has checked the scene's name before the data folder was touched.
            var scene = options.Daily is not null ? DailySceneBuilder.SceneName
                : options.DailyGolf is not null ? SceneNames.DailyGolf
                : options.ReplayPath is not null ? SceneNames.MainMenu
                : options.Scene ?? ShoalGame.DefaultScene;
            world.LoadSceneNow(scene);
            // Watched over the menu, which is where leaving it comes back to.
            if (options.ReplayPath is { } replay)
                ReplayWatching.WatchFile(world, Path.GetFullPath(replay));
            return (new GameSession(store, world, signals), Launcher.ExitOk);
        }
        catch (Exception e)
        {
            Launcher.Report(e, options.Verbose, error);
            try
            {
                Close(signals, store);
            }
            catch (Exception closing)
            {
                Launcher.Report(closing, options.Verbose, error);
            }
            return (null, Launcher.ExitFailure);
        }
    }

    public void Dispose() => Close(_signals, _store);

    // The signals go first, so a late quit request cannot reach a world whose store is closing.
    private static void Close(QuitSignals? signals, SqliteStore? store)
    {
        signals?.Dispose();
        store?.Dispose();
    }
}
