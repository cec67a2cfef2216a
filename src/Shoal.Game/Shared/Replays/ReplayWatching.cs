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
            world.StandIn = new ReplayViewer(start(run), e =>
            {
                world.Log.Warning($"The replay stopped: {e.Message}");
                ServiceToast.Show(world, "The replay stopped on a fault.");
            });
            return true;
        }
        catch (ReplayRefusedException e)
        {
            Refused(world, "the run", e);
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
            Refused(world, Path.GetFileName(path), e);
            return false;
        }
    }

    /// <summary>Says why a replay cannot be watched: in the log whole, on screen in a few words that fit the toast.</summary>
    private static void Refused(World world, string what, ReplayRefusedException e)
    {
        world.Log.Warning($"Cannot watch {what}: {e.Message}");
        var reason = e.Refusal switch
        {
            ReplayRefusal.NotAReplay => "It is not a Shoal replay.",
            ReplayRefusal.OtherVersion => "Another version of Shoal made it.",
            _ => "The replay is damaged.",
        };
        ServiceToast.Show(world, $"Cannot watch {Shortened(what)}\n{reason}");
    }

    private static string Shortened(string name) => name.Length <= 40 ? name : name[..39] + "…";
}
