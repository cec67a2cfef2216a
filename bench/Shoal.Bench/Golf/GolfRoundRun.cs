using Shoal.Engine.Scenes;
using Shoal.Engine.Storage;
using Shoal.Game;
using Shoal.Game.Golf;
using Shoal.Game.Scenes;
using Shoal.Game.Shared.Progress;

namespace Shoal.Bench.Golf;

/// <summary>
/// One golf round in "Main", headless at 1/60 s a frame, played by a <see cref="ScriptedGolfer"/> until it
/// ends, runs past <see cref="HoleCap"/> holes, or a hole goes a long time unholed. Pans are cut short, as
/// a player's click cuts them; nothing else about play changes.
/// </summary>
public static class GolfRoundRun
{
    public const float Frame = 1f / 60f;

    /// <summary>A round still going after this many holes is stopped there.</summary>
    public const int HoleCap = 60;

    /// <summary>Game seconds one hole may take before the round counts as stuck on it.</summary>
    public const float SecondsPerHole = 900f;

    /// <param name="Strokes">Strokes of each hole holed, hole 1 first.</param>
    /// <param name="DrawsPerGround">Draws of each ground generated, the first hole's first.</param>
    public sealed record Result(int Holes, bool Ended, bool Stuck, IReadOnlyList<int> Strokes, IReadOnlyList<int> DrawsPerGround,
        int Unreached, double GameSeconds, int CrawlsStopped, int Strikes, int PlainAims);

    /// <param name="ramp">Off, every hole is played on the scene's own settings, as before the ramp.</param>
    public static Result Play(int seed, bool ramp = true)
    {
        var world = new World(new MemoryStore(), seed: seed);
        ShoalGame.Install(world);
        world.Interface.ReducedMotion = true;
        world.LoadSceneNow(GolfSceneBuilder.SceneName);
        world.Step(Frame);
        var round = GameManager.Instance!;
        if (!ramp && round.ramp is { } steps)
            steps.steps = 0;
        round.StartGame();
        world.Step(Frame);
        var golfer = world.CreateObject("ScriptedGolfer").AddComponent(new ScriptedGolfer
        {
            ball = world.FindWithTag(GameManager.PlayerTag)!.GetComponent<PlayerController>(),
            grounds = world.FindWithTag("GroundGenerator")!.GetComponent<GroundManager>(),
            ground1 = world.FindWithTag("Ground1")!.GetComponent<GroundGenerator>(),
            ground2 = world.FindWithTag("Ground2")!.GetComponent<GroundGenerator>(),
            random = new Random(seed),
        });

        var strokes = new List<int>();
        var draws = new List<int>();
        var drawsSoFar = 0;
        // Raised before the next ground is drawn, so the draws counted so far are those of the grounds up to this hole's.
        round.Tally.Holed += hole =>
        {
            strokes.Add(hole.Strokes);
            draws.Add(round.Reach.Draws - drawsSoFar);
            drawsSoFar = round.Reach.Draws;
        };
        var stuck = false;
        var holeStarted = 0f;
        var holes = 0;
        while (round.GameState != GameState.GameOver && strokes.Count < HoleCap)
        {
            world.Step(Frame);
            if (strokes.Count != holes)
                (holes, holeStarted) = (strokes.Count, world.Time.Time);
            if (world.Time.Time - holeStarted > SecondsPerHole)
            {
                stuck = true;
                break;
            }
        }
        // The ground in play when the round stopped.
        draws.Add(round.Reach.Draws - drawsSoFar);
        return new Result(strokes.Count, round.GameState == GameState.GameOver, stuck, strokes, draws, round.Reach.Unreached, world.Time.Time, golfer.CrawlsStopped, golfer.Strikes, golfer.PlainAims);
    }
}
