using System.Diagnostics;
using Shoal.Bench.Window;
using Shoal.Desktop;
using Shoal.Engine.Scenes;
using Shoal.Engine.Storage;
using Shoal.Game;

namespace Shoal.Bench.Robustness;

/// <summary>
/// A windowed session of many levels won in a row by the scripted player, printing the resident
/// memory of the process (VmRSS) and the managed heap after each level's end, to tell a cache that
/// fills once from memory that grows with every level.
/// </summary>
public static class MemoryRun
{
    public const int DefaultLevels = 30;

    public static int RunAndPrint(int levels, string scene)
    {
        if (!WindowBench.DisplayAvailable)
        {
            Console.WriteLine("memory run: no display; run under xvfb-run -a -s \"-screen 0 1280x720x24\"");
            return 3;
        }
        WindowBench.WaitForMusic();
        var world = new World(new MemoryStore(), seed: 23);
        ShoalGame.Install(world);
        world.LoadSceneNow(scene);
        world.Step(1f / 60f);
        Console.WriteLine($"memory run: \"{scene}\" in a 1280x720 window, {levels} levels won by the scripted player:");
        Console.WriteLine($"  before the window: VmRSS {ResidentMegabytes():0} MB, managed heap {HeapMegabytes():0.0} MB");
        using var player = new LevelPlayer(world);
        var clock = Stopwatch.StartNew();
        var frames = 0L;
        player.LevelEnded += won => Console.WriteLine(
            $"  level {player.Won + player.Lost,2} {(won ? "won " : "lost")} at {clock.Elapsed.TotalSeconds,5:0} s, frame {frames,6}: VmRSS {ResidentMegabytes(),4:0} MB, managed heap {HeapMegabytes(),5:0.0} MB");
        var host = new DesktopHost(new DesktopHostOptions
        {
            ShouldQuit = () => player.Won + player.Lost >= levels,
            FrameDrawn = w =>
            {
                // The window, its context and the first uploads, before any level has ended.
                if (++frames == 120)
                    Console.WriteLine($"  after 120 frames drawn:          VmRSS {ResidentMegabytes(),4:0} MB, managed heap {HeapMegabytes(),5:0.0} MB");
                player.AfterFrame(w.Time.UnscaledDeltaTime);
            },
        });
        host.Run(world);
        Console.WriteLine($"  after the window closed: VmRSS {ResidentMegabytes():0} MB, managed heap {HeapMegabytes():0.0} MB");
        return 0;
    }

    /// <summary>The process's resident set, from /proc/self/status.</summary>
    public static double ResidentMegabytes()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim()) / 1024.0;
        }
        return double.NaN;
    }

    private static double HeapMegabytes() => GC.GetTotalMemory(forceFullCollection: false) / 1048576.0;
}
