using System.Diagnostics;
using Shoal.Engine.Scenes;

namespace Shoal.Engine.Hosting;

/// <summary>
/// Runs a world's frame loop with no window, no sound and a fixed step per frame, as fast as it goes.
/// Tests, benchmarks and the --headless mode all use it.
/// </summary>
public static class HeadlessHost
{
    public const float DefaultStep = 1f / 60f;

    /// <summary>Runs <paramref name="frames"/> frames, fewer when the game asks to quit; returns the real time they took.</summary>
    public static TimeSpan Run(World world, int frames, float step = DefaultStep, Action<World>? afterFrame = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < frames && !world.QuitRequested; i++)
        {
            world.Step(step);
            afterFrame?.Invoke(world);
        }
        return clock.Elapsed;
    }

    /// <summary>Runs frames until <paramref name="done"/> holds or <paramref name="maxFrames"/> have passed; true when it held.</summary>
    public static bool RunUntil(World world, Func<bool> done, int maxFrames, float step = DefaultStep)
    {
        for (var i = 0; i < maxFrames && !world.QuitRequested; i++)
        {
            if (done())
                return true;
            world.Step(step);
        }
        return done();
    }

    /// <summary>Runs whole frames covering at least <paramref name="seconds"/> of real time.</summary>
    public static void RunFor(World world, float seconds, float step = DefaultStep) =>
        Run(world, (int)MathF.Ceiling(seconds / step - 1e-4f), step);
}
