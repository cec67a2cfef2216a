using System.Globalization;
using System.Numerics;
using Shoal.Game.Golf;
using Shoal.Game.Scenes;
using Vantry;

namespace Shoal.Bench.Golf;

/// <summary>
/// The ball's rest as a player sees it, over many seeded strikes of "Main" at the cup, some of them
/// missing: how long after the ball looked still (it stayed within a pixel of one spot at 1280x720)
/// it became playable, and how often a playable ball left its spot again before it was struck. Rests
/// that end under a camera pan wait for the pan, not the rest test, and are left out of the first figure.
/// Arguments: rest [seeds] [strikes a seed].
/// </summary>
public static class RestBench
{
    public const string Command = "rest";

    private const float Frame = GolfBench.Frame;

    // A playable ball lies this long before it is struck: long enough to see it move again.
    private const float Patience = 2f;

    // Past this without becoming playable the ball is put back on its tee and the rest counted as never playable.
    private const float GiveUp = 15f;

    private static readonly float Pixel = 2f * GolfBackdropBuilder.ViewSize / 720f;

    public sealed record Figures(int Rests, int TimedRests, Spread LatencySeconds, Spread WaitSeconds, Spread CreepSeconds, int OverASecond, int NeverPlayable, int NeverPlayableYetStill, int MovedAgain, int Holes, int HolesAfterLyingStill);

    public static bool TryRun(string[] args)
    {
        if (args.Length == 0 || args[0] != Command)
            return false;
        var seeds = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 20;
        var strikes = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 15;
        Print(Run(seeds, strikes));
        return true;
    }

    public static Figures Run(int seeds, int strikesPerSeed)
    {
        var tally = new Tally();
        for (var seed = 1; seed <= seeds; seed++)
            RunSeed(seed, strikesPerSeed, tally);
        return new Figures(tally.Rests, tally.Latencies.Count, Spread.Of(tally.Latencies.ToArray()), Spread.Of(tally.Waits.ToArray()), Spread.Of(tally.Creeps.ToArray()), tally.Latencies.Count(s => s > 1.0),
            tally.NeverPlayable, tally.NeverPlayableYetStill, tally.MovedAgain, tally.Holes, tally.HolesAfterLyingStill);
    }

    public static void Print(Figures figures)
    {
        var l = figures.LatencySeconds;
        Console.WriteLine($"rest: {figures.Rests} rests, {figures.TimedRests} with no pan; still-to-playable s: median {l.Median:F2}, mean {l.Mean:F2}, p99 {l.P99:F2}, max {l.Max:F2}");
        var w = figures.WaitSeconds;
        Console.WriteLine($"rest: strike to playable s: median {w.Median:F2}, mean {w.Mean:F2}, p99 {w.P99:F2}, max {w.Max:F2}");
        var c = figures.CreepSeconds;
        Console.WriteLine($"rest: under a pixel a frame to playable s: median {c.Median:F2}, mean {c.Mean:F2}, p99 {c.P99:F2}, max {c.Max:F2}");
        Console.WriteLine($"rest: over 1 s {figures.OverASecond}, never playable in {GiveUp:F0} s {figures.NeverPlayable} " +
            $"(still to the eye for its last 2 s {figures.NeverPlayableYetStill}), " +
            $"playable then moved over a pixel {figures.MovedAgain} ({100.0 * figures.MovedAgain / Math.Max(1, figures.Rests):F1}%)");
        Console.WriteLine($"rest: {figures.Holes} holes, {figures.HolesAfterLyingStill} of them after the ball had lain still a second somewhere else");
    }

    private sealed class Tally
    {
        public List<double> Latencies { get; } = new();
        public List<double> Waits { get; } = new();
        public List<double> Creeps { get; } = new();
        public int Rests { get; set; }
        public int NeverPlayable { get; set; }
        public int NeverPlayableYetStill { get; set; }
        public int MovedAgain { get; set; }
        public int Holes { get; set; }
        public int HolesAfterLyingStill { get; set; }
    }

    private static void RunSeed(int seed, int strikesPerSeed, Tally tally)
    {
        var world = GolfBench.CreateWorld(seed);
        var striker = world.FindObjectOfType<GolfStriker>()!;
        striker.patience = Patience;
        striker.spread = 0.12f;
        var ball = striker.ball!;
        var follower = world.MainCamera!.GameObject.GetComponent<CameraFollow>()!;
        var score = ScoreManager.Instance!;
        var track = new List<Vector2>();
        var panned = new List<bool>();
        var playableAt = -1;
        var moved = false;
        var strikes = striker.Strikes;
        var holes = score.Score;
        track.Add(new Vector2(ball.Transform.Position.X, ball.Transform.Position.Y));
        panned.Add(follower.isMoving);
        var frameCap = (int)(strikesPerSeed * (GiveUp + Patience + 4f) / Frame);
        for (var frame = 0; frame < frameCap && striker.Strikes < strikesPerSeed; frame++)
        {
            world.Step(Frame);
            var place = new Vector2(ball.Transform.Position.X, ball.Transform.Position.Y);
            if (score.Score != holes)
            {
                tally.Holes++;
                if (LayStillBeforeTheLast(track, 1f))
                    tally.HolesAfterLyingStill++;
            }
            if (striker.Strikes != strikes || score.Score != holes || OnATee(striker, place) && !OnATee(striker, track[^1]))
            {
                (strikes, holes) = (striker.Strikes, score.Score);
                track.Clear();
                panned.Clear();
                (playableAt, moved) = (-1, false);
            }
            track.Add(place);
            panned.Add(follower.isMoving);
            // The frame a hole is holed the ball is already on the next tee, the pan begun.
            if (playableAt < 0 && ball.canDrag && !follower.isMoving)
            {
                playableAt = track.Count - 1;
                tally.Rests++;
                var still = LookedStillFrom(track, playableAt);
                if (!panned.Any(p => p))
                {
                    tally.Latencies.Add((playableAt - still) * Frame);
                    tally.Waits.Add(playableAt * Frame);
                    tally.Creeps.Add((playableAt - SlowFrom(track, playableAt)) * Frame);
                }
            }
            else if (playableAt >= 0 && !moved && Vector2.Distance(place, track[playableAt]) > Pixel)
            {
                moved = true;
                tally.MovedAgain++;
            }
            if (playableAt < 0 && track.Count * Frame > GiveUp)
            {
                tally.NeverPlayable++;
                if ((track.Count - 1 - LookedStillFrom(track, track.Count - 1)) * Frame >= 2f)
                    tally.NeverPlayableYetStill++;
                BackToTee(striker);
                track.Clear();
                panned.Clear();
                track.Add(place);
                panned.Add(follower.isMoving);
            }
        }
    }

    /// <summary>The first frame of the run, up to <paramref name="last"/>, in which the ball stayed within a pixel of where it was.</summary>
    private static int LookedStillFrom(List<Vector2> track, int last)
    {
        var from = last;
        while (from > 0 && StaysWithinAPixel(track, from - 1, last))
            from--;
        return from;
    }

    /// <summary>Whether the ball lay within a pixel of one spot for <paramref name="seconds"/> before the place where it lies last.</summary>
    private static bool LayStillBeforeTheLast(List<Vector2> track, float seconds)
    {
        var last = LookedStillFrom(track, track.Count - 1);
        var from = 0;
        for (var i = 1; i < last; i++)
        {
            if (Vector2.Distance(track[i], track[from]) <= Pixel)
            {
                if ((i - from) * Frame >= seconds)
                    return true;
                continue;
            }
            from = i;
        }
        return false;
    }

    /// <summary>The first frame, up to <paramref name="last"/>, after which the ball never moved a pixel in a frame.</summary>
    private static int SlowFrom(List<Vector2> track, int last)
    {
        var from = last;
        while (from > 0 && Vector2.Distance(track[from], track[from - 1]) <= Pixel)
            from--;
        return from;
    }

    private static bool StaysWithinAPixel(List<Vector2> track, int from, int last)
    {
        for (var i = from + 1; i <= last; i++)
        {
            if (Vector2.Distance(track[i], track[from]) > Pixel)
                return false;
        }
        return true;
    }

    private static bool OnATee(GolfStriker striker, Vector2 place) =>
        new[] { striker.ground1, striker.ground2 }.Any(g => g is not null && Vector2.Distance(place, new Vector2(g.playerStartPos.X, g.playerStartPos.Y)) < 1e-3f);

    private static void BackToTee(GolfStriker striker)
    {
        var ground = striker.grounds!.currentGround == 1 ? striker.ground1 : striker.ground2;
        if (ground is null || striker.ball?.myRB is not { } body)
            return;
        body.MovePosition(new Vector2(ground.playerStartPos.X, ground.playerStartPos.Y));
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0f;
    }
}
