using Shoal.Desktop;
using Shoal.Engine.Hosting;
using Shoal.Engine.Scenes;
using Shoal.Engine.Storage;
using Shoal.Game;
using Shoal.Game.Sound;

namespace Shoal.Bench;

/// <summary>Median frame times in the window: the bare baseline, then "Game1" idle, busy, under gem bursts and at the win celebration, in one process.</summary>
public static class WindowBench
{
    public sealed record Result(int Frames, double BaselineMs, double IdleMs, double BusyMs, double BurstMs, double CelebrationMs);

    public static bool DisplayAvailable => DisplayProbe.FindProblem() is null;

    public static Result Run(int frames)
    {
        WaitForMusic();
        var baseline = Median(BareRaylibLoop.Run(IdleWorld(), frames));
        var idle = RunGame(IdleWorld(), frames);
        var busy = RunGame(HeadlessBoardBench.CreateBusyWorld(rebuild: false), frames);
        var burst = RunGame(HeadlessBoardBench.CreateBurstWorld(), frames);
        var celebration = RunGame(HeadlessBoardBench.CreateCelebrationWorld(), frames);
        return new Result(frames, baseline, idle, busy, burst, celebration);
    }

    // The music is composed on worker threads once per process; let that finish so it slows no run.
    internal static void WaitForMusic()
    {
        var music = MusicLibrary.Composed;
        for (var i = 0; i < music.Count; i++)
            music.Wait(i);
    }

    private static World IdleWorld()
    {
        var world = new World(new MemoryStore(), seed: 11);
        ShoalGame.Install(world);
        world.LoadSceneNow("Game1");
        world.Step(HeadlessHost.DefaultStep);
        return world;
    }

    private static double RunGame(World world, int frames)
    {
        world.Time.TargetFrameRate = 0;
        var host = new DesktopHost(new DesktopHostOptions { FrameLimit = frames, Audio = false });
        var result = host.Run(world);
        // The first frames upload textures; leave them out as the baseline's uploads are.
        return Median(result.FrameMilliseconds.Skip(10).ToArray());
    }

    private static double Median(double[] values)
    {
        var sorted = values.Where(v => v > 0).Order().ToArray();
        return sorted.Length == 0 ? 0 : sorted[sorted.Length / 2];
    }
}
