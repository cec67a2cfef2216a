using System.Numerics;
using Shoal.Engine.Physics2D;
using Shoal.Engine.Scenes;
using Shoal.Game.Golf.Daily;
using Shoal.Game.Shared.Progress;

namespace Shoal.Game.Tests.Golf.Daily;

/// <summary>The day's best round written down as it was played, and its ghost playing it back beside the next round.</summary>
public sealed class GhostTests
{
    /// <summary>Notes, at each fixed step, a place read in the same phase as the recorder and the ghost read theirs.</summary>
    private sealed class PlaceProbe : Component
    {
        public Func<Vector2>? read;
        public List<Vector2> Seen { get; } = new();

        protected override void FixedUpdate() => Seen.Add(read!());
    }

    private static PlaceProbe Probe(World world, Func<Vector2> read) => world.CreateObject("Probe").AddComponent(new PlaceProbe { read = read });

    private static Vector2 Flat(Vector3 place) => new(place.X, place.Y);

    // The recorder drops the repeats of a ball at rest at a stroke's end.
    private static Vector2[] WithoutRest(List<Vector2> seen, int from, int to)
    {
        while (to - from > 1 && seen[to - 1] == seen[to - 2])
            to--;
        return seen.GetRange(from, to - from).ToArray();
    }

    private static GhostBall GhostOf(GolfPlay play) => play.Run.World.Find("Ghost")!.GetComponent<GhostBall>()!;

    [Fact]
    public void The_best_round_is_kept_as_played_and_its_ghost_replays_each_stroke_step_for_step_beside_the_next()
    {
        var play = DailyCourse.InFreshWorld(DailyCourse.Day);
        var world = play.Run.World;
        var ball = Probe(world, () => Flat(play.Ball.Transform.Position));
        var holedAt = -1;
        play.Round.Tally.Holed += _ => holedAt = ball.Seen.Count;

        // Hole 1 in two strokes, the second ending in a drop into the cup; hole 2 in one stroke, the last of the round.
        var starts = new List<(int Mark, Vector2 From, Vector2 Force)>();
        void Strike(Vector2 drag)
        {
            play.Strike(drag);
            starts.Add((ball.Seen.Count, Flat(play.Ball.Transform.Position), play.Round.Tally.LastStroke.Force));
        }
        Strike(new Vector2(-60f, 30f));
        Assert.True(play.AtRest());
        Strike(new Vector2(-25f, 5f));
        Assert.True(play.AtRest());
        DailyCourse.HoleByDrop(play);
        var holeEnd = holedAt;
        play.Ball.hitcount = 1;
        Strike(new Vector2(-40f, 20f));
        DailyCourse.PlayOut(play);

        var ghost = GhostShelf.Of(world).Load(DailyCourse.Day, world.Log)!;
        Assert.Equal(1, ghost.Score);
        Assert.Equal([2, 1], ghost.Holes.Select(static hole => hole.Count));
        GhostStroke[] strokes = [.. ghost.Holes[0], .. ghost.Holes[1]];
        int[] ends = [starts[1].Mark, holeEnd, ball.Seen.Count];
        for (var i = 0; i < strokes.Length; i++)
        {
            Assert.Equal(starts[i].From, strokes[i].From);
            Assert.Equal(starts[i].Force, strokes[i].Force);
            Assert.NotEqual(Vector2.Zero, strokes[i].Force);
            Assert.Equal(WithoutRest(ball.Seen, starts[i].Mark, ends[i]), strokes[i].Path);
        }

        // The next round: the ghost waits on its tee with its stroke's line, and flies the recorded path when the player strikes.
        var ended = play.Round;
        Assert.True(play.StepUntil(() => GameRun.IsShown(world.Find("RestartButton")), 1.5f));
        play.Run.Click("RestartButton");
        Assert.True(play.StepUntil(() => play.Round != ended && play.Round.GameState == GameState.Playing, 2f));
        Assert.True(play.AtRest());
        var shade = GhostOf(play);
        Assert.Empty(GhostColliders(shade));
        Assert.True(shade.IsShown);
        Assert.Equal(strokes[0].From, shade.Place);
        Assert.True(shade.line!.Enabled);
        // On the same tee as the ball in play, its own ball is left undrawn rather than dim the player's.
        Assert.False(shade.look!.GameObject.ActiveSelf);
        var seen = Probe(world, () => shade.Place);
        play.Strike(new Vector2(-90f, 10f));
        var mark = seen.Seen.Count;
        Assert.True(play.StepUntil(() => !shade.IsFlying, 10f));
        Assert.Equal(strokes[0].Path, seen.Seen.Skip(mark).Take(strokes[0].Path.Count));
        Assert.Equal(strokes[1].From, shade.Place);
        Assert.True(shade.line.Enabled);

        // Holing moves it to its own second tee, whatever its first hole had left to play.
        Assert.True(play.AtRest());
        DailyCourse.HoleByDrop(play);
        Assert.Equal(strokes[2].From, shade.Place);

        // A round that only ties the best leaves the first ghost in place.
        play.Ball.hitcount = 1;
        play.Strike(new Vector2(-30f, 10f));
        DailyCourse.PlayOut(play);
        var after = GhostShelf.Of(world).Load(DailyCourse.Day, world.Log)!;
        Assert.Equal(ghost.Holes.SelectMany(static h => h).SelectMany(static s => s.Path), after.Holes.SelectMany(static h => h).SelectMany(static s => s.Path));
    }

    // A ghost of two holes whose first stroke starts at the tee and goes up and on, one place a step.
    private static GhostRound Made(Vector2 tee)
    {
        Vector2[] flight = [tee, tee + new Vector2(1f, 1f), tee + new Vector2(2f, 1.5f), tee + new Vector2(3f, 1f)];
        return new GhostRound(1, [[new GhostStroke(tee, new Vector2(400f, 200f), flight)], [new GhostStroke(tee + new Vector2(40f, 0f), Vector2.UnitX, [])]]);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_switch_hides_the_ghost_and_reduced_motion_shows_only_where_it_came_to_rest(bool on, bool reducedMotion)
    {
        var run = new GameRun("Main");
        var tee = Flat(run.World.FindWithTag(Shoal.Game.Golf.GameManager.PlayerTag)!.Transform.Position);
        var made = Made(tee);
        GhostShelf.Of(run.World).Save(DailyCourse.Day, made, run.World.Log);
        if (!on)
            run.Store.SetString(GhostSwitch.Key, StoreKeys.Off);
        run.World.Interface.ReducedMotion = reducedMotion;
        var play = DailyCourse.Open(run, DailyCourse.Day);
        var shade = GhostOf(play);
        var seen = Probe(run.World, () => shade.Place);

        play.Strike(new Vector2(-60f, 20f));
        var mark = seen.Seen.Count;
        Assert.True(play.AtRest());

        var flight = made.Holes[0][0].Path;
        Assert.Equal(on, shade.IsShown);
        if (!on)
        {
            Assert.False(shade.look!.GameObject.ActiveInHierarchy);
            Assert.False(shade.line!.Enabled);
            return;
        }
        // Reduced motion: at rest from the first frame on, never anywhere else, and no line.
        var places = seen.Seen.Skip(mark).Take(flight.Count);
        Assert.Equal(reducedMotion ? Enumerable.Repeat(flight[^1], flight.Count) : flight, places);
        Assert.Equal(flight[^1], shade.Place);
        Assert.False(shade.line!.Enabled);
    }

    private static List<Collider2D> GhostColliders(GhostBall ghost)
    {
        var found = new List<Collider2D>();
        ghost.GameObject.GetComponentsInChildren(found);
        Assert.Null(ghost.GameObject.GetComponentInChildren<Rigidbody2D>());
        return found;
    }
}
