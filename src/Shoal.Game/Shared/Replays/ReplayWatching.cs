using Shoal.Engine.Replays;
using Shoal.Engine.Scenes;
using Shoal.Game.Shared.Services;

namespace Shoal.Game.Shared.Replays;

/// <summary>
/// "Watch replay": puts a viewer of a run in place of the player's world, in a fresh world of its own, so the player's
/// progress stays as it was and leaving comes back to the screen they were on. A run that cannot be played is a toast.
/// </summary>
public static class ReplayWatching
{
    private static readonly WorldSlot<Func<Replay, ReplayPlayer>?> Players = new(null);

    /// <summary>Lets <paramref name="world"/> watch replays, each played by what <paramref name="start"/> makes.</summary>
    public static void Enable(World world, Func<Replay, ReplayPlayer> start) => Players.Set(world, start);

    public static bool CanWatch(World world) => Players.Get(world) is not null && RunRecorder.Of(world)?.LastRun is not null;

    /// <summary>Watches the world's last run; false, with a toast, when there is none to watch.</summary>
    public static bool WatchLast(World world)
    {
        if (RunRecorder.Of(world)?.LastRun is { } run)
            return Watch(world, run);
        ServiceToast.Show(world, "There is no run to watch yet.");
        return false;
    }

    public static bool Watch(World world, Replay run)
    {
        if (Players.Get(world) is not { } start)
            return false;
        try
        {
            world.StandIn = new ReplayViewer(start(run));
            return true;
        }
        catch (ReplayRefusedException e)
        {
            Refused(world, e.Message);
            return false;
        }
    }

    /// <summary>Watches the replay in <paramref name="path"/>; a file that is no replay this game plays is a toast and a line.</summary>
    public static bool WatchFile(World world, string path)
    {
        try
        {
            return Watch(world, Replay.ReadFile(path, GameVersion.Current));
        }
        catch (ReplayRefusedException e)
        {
            Refused(world, $"'{Path.GetFileName(path)}': {e.Message}");
            return false;
        }
    }

    /// <summary>Says on screen and in the log why a replay cannot be watched.</summary>
    public static void Refused(World world, string reason)
    {
        world.Log.Warning($"The replay cannot be watched: {reason}");
        ServiceToast.Show(world, "The replay cannot be watched:\n" + reason);
    }
}
