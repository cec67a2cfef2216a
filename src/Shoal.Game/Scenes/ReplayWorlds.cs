using Shoal.Engine.Logging;
using Shoal.Engine.Replays;
using Shoal.Engine.Scenes;
using Shoal.Game.Shared.Analytics;
using Shoal.Game.Shared.Online;
using Shoal.Game.Shared.Replays;
using Shoal.Game.Shared.Sound;

namespace Shoal.Game.Scenes;

/// <summary>
/// Fresh worlds that play a replay: the game installed over a store of the run's own values in memory, no analytics, no
/// score board, nothing recorded, so watching a run never touches the player's progress, files or the network.
/// </summary>
public static class ReplayWorlds
{
    /// <summary>Builds the world and loads the run's scene in it, ready for its first frame.</summary>
    /// <exception cref="ReplayRefusedException">The run is of a scene whose runs are not recorded.</exception>
    public static ReplayPlayer Start(Replay replay, GameAssets? assets = null, MusicLibrary? music = null)
    {
        ArgumentNullException.ThrowIfNull(replay);
        var scene = RecordedScenes.Named(replay.Header.Scene)
            ?? throw new ReplayRefusedException(ReplayRefusal.Damaged, $"the replay is of '{replay.Header.Scene}', a scene whose runs are not recorded.");
        // Its warnings would be the run's own again, not news.
        var world = new World(replay.Header.Store.CopyValues(), seed: replay.Header.Seed, log: new Logger { MinimumLevel = LogLevel.None });
        ShoalGame.Install(world, ShoalGame.KindsPerTemplate, NoAnalytics.Instance, music ?? MusicLibrary.Composed, OnlineSettings.InMemory(), assets);
        scene.PutBack(world, replay.Header);
        return ReplayPlayer.Start(world, replay, scene.Watch(world), w => scene.AfterLoad(w, replay.Header));
    }

    /// <summary>Reads and plays a replay file to its end; what a headless replay prints and exits with.</summary>
    public static ReplayVerdict Verify(string path)
    {
        Replay replay;
        try
        {
            replay = Replay.ReadFile(path, GameVersion.Current);
        }
        catch (ReplayRefusedException e)
        {
            return ReplayVerdict.Refused(e);
        }
        return Verify(replay);
    }

    public static ReplayVerdict Verify(Replay replay, MusicLibrary? music = null)
    {
        ReplayPlayer player;
        try
        {
            player = Start(replay, music: music);
        }
        catch (ReplayRefusedException e)
        {
            return ReplayVerdict.Refused(e);
        }
        player.PlayToEnd();
        return ReplayVerdict.Of(player);
    }
}
