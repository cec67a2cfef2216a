using System.Diagnostics;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Engine.Storage;
using Shoal.Game;
using Shoal.Game.Golf;
using Shoal.Game.Scenes;
using Vantry;

namespace Shoal.Bench.Golf;

/// <summary>
/// Golf ("Main") run headless at 1/60 s a frame under <see cref="GolfStriker"/>: frame rate, the
/// physics step's time, and the bytes each frame allocates, told apart for the frames in which a
/// ground was regenerated.
/// </summary>
public static class GolfBench
{
    public const float Frame = 1f / 60f;

    public sealed record Result(int Frames, double Seconds, Spread PhysicsMs, Spread SteadyBytes, Spread RegenerationBytes,
        int Strikes, int Holes, int LongestWaitFrames)
    {
        public double FramesPerSecond => Frames / Seconds;
    }

    /// <summary>"Main" in play, the striker added.</summary>
    public static World CreateWorld(int seed = 11)
    {
        var world = new World(new MemoryStore(), seed: seed);
        ShoalGame.Install(world);
        world.LoadSceneNow(GolfSceneBuilder.SceneName);
        world.Step(Frame);
        GameManager.Instance!.StartGame();
        world.Step(Frame);
        world.CreateObject("GolfStriker").AddComponent(new GolfStriker
        {
            ball = world.FindWithTag(GameManager.PlayerTag)!.GetComponent<PlayerController>(),
            grounds = world.FindWithTag("GroundGenerator")!.GetComponent<GroundManager>(),
            ground1 = world.FindWithTag("Ground1")!.GetComponent<GroundGenerator>(),
            ground2 = world.FindWithTag("Ground2")!.GetComponent<GroundGenerator>(),
        });
        return world;
    }

    /// <summary>The meshes of the three grounds: a change of any of their versions is a regeneration.</summary>
    public static Mesh[] GroundMeshes(World world) =>
        new[] { "Ground1", "Ground2", "Ground3" }
            .Select(tag => world.FindWithTag(tag)?.GetComponent<MeshRenderer>()?.Mesh)
            .OfType<Mesh>()
            .ToArray();

    public static Result Run(int frames, int seed = 11)
    {
        var world = CreateWorld(seed);
        var timer = PhysicsStepTimer.Install(world, frames);
        var striker = world.FindObjectOfType<GolfStriker>()!;
        var meshes = GroundMeshes(world);
        var versions = new int[meshes.Length];

        // Long enough for the JIT to settle on its optimised code, through several holes.
        var warmUp = Stopwatch.StartNew();
        while (warmUp.Elapsed < TimeSpan.FromSeconds(2))
        {
            for (var i = 0; i < 120; i++)
                world.Step(Frame);
        }
        for (var i = 0; i < meshes.Length; i++)
            versions[i] = meshes[i].Version;
        var strikesBefore = striker.Strikes;
        var scoreBefore = ScoreManager.Instance?.Score ?? 0;
        var bytes = new double[frames];
        var regenerated = new bool[frames];
        GC.Collect();
        timer.Recording = true;
        var clock = Stopwatch.StartNew();
        for (var f = 0; f < frames; f++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            world.Step(Frame);
            bytes[f] = GC.GetAllocatedBytesForCurrentThread() - before;
            for (var i = 0; i < meshes.Length; i++)
            {
                if (meshes[i].Version != versions[i])
                {
                    versions[i] = meshes[i].Version;
                    regenerated[f] = true;
                }
            }
        }
        clock.Stop();
        timer.Recording = false;
        var steady = bytes.Where((_, f) => !regenerated[f]).ToArray();
        var regeneration = bytes.Where((_, f) => regenerated[f]).ToArray();
        return new Result(frames, clock.Elapsed.TotalSeconds, Spread.Of(timer.Milliseconds), Spread.Of(steady), Spread.Of(regeneration),
            striker.Strikes - strikesBefore, (ScoreManager.Instance?.Score ?? 0) - scoreBefore, striker.LongestWait);
    }
}
