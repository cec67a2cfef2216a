using System.Diagnostics;
using System.Numerics;
using Shoal.Engine.Physics2D;

namespace Shoal.Game.Golf;

/// <summary>
/// Whether a player can hole a ground's cup in one strike from the tee: strikes are simulated on a
/// private physics world with the live ball's settings, aimed along a fan of angles at the strength
/// that a flight without contact would need to drop into the cup, and a few strengths either side of
/// it. The first strike that ends trapped in the cup answers yes. Counts every check, for the figures.
/// Runs on the main thread: the physics library's scratch state is static.
/// </summary>
public sealed class ReachCheck
{
    /// <summary>Draws of one ground at most; the last is kept when none passes.</summary>
    public const int MaxDraws = 20;

    // From 45° outward: the steep and the flat strikes are tried last.
    private static readonly float[] Angles = [45f, 38f, 52f, 31f, 59f, 24f, 66f, 17f, 73f, 10f, 80f];
    private static readonly float[] Strengths = [1f, 0.97f, 1.03f, 0.94f, 1.06f, 0.9f, 1.1f];

    private readonly Stopwatch _watch = new();
    private readonly StillnessWatch _stillness = new();
    private BallSimulation2D? _simulation;
    private ReachBall _simulated;

    /// <summary>Longest simulated time of one strike, in seconds.</summary>
    public float strikeSeconds = 8f;

    /// <summary>Grounds generated under the check.</summary>
    public int Grounds { get; private set; }

    /// <summary>Draws of those grounds, the first ones included.</summary>
    public int Draws { get; private set; }

    public int Redraws => Draws - Grounds;

    /// <summary>The most draws one ground took.</summary>
    public int MostDraws { get; private set; }

    /// <summary>Grounds kept although no draw passed.</summary>
    public int Unreached { get; private set; }

    /// <summary>Strikes simulated over all checks.</summary>
    public int Strikes { get; private set; }

    public int Checks { get; private set; }

    /// <summary>The strike that holed the last ground checked, as a force for one step; null when none did.</summary>
    public Vector2? LastStrike { get; private set; }

    public TimeSpan TotalTime { get; private set; }

    public TimeSpan LongestCheck { get; private set; }

    public bool Reaches(in ReachCourse course, in ReachBall ball)
    {
        _watch.Restart();
        var simulation = Simulation(ball);
        simulation.SetGround(course.Outline, ball.GroundSurface);
        LastStrike = null;
        var found = false;
        foreach (var angle in Angles)
        {
            if (Aim(course, ball, angle) is not { } aimed)
                continue;
            foreach (var strength in Strengths)
            {
                var strike = aimed * strength;
                if (strike.Length() > ball.Force * ball.MaxDrag)
                    continue;
                Strikes++;
                if (Holes(simulation, course, ball, strike))
                {
                    found = true;
                    LastStrike = strike;
                    break;
                }
            }
            if (found)
                break;
        }
        _watch.Stop();
        Checks++;
        TotalTime += _watch.Elapsed;
        if (_watch.Elapsed > LongestCheck)
            LongestCheck = _watch.Elapsed;
        return found;
    }

    /// <summary>One ground is done: it took <paramref name="draws"/> draws, and the last one passed or not.</summary>
    public void Record(int draws, bool reached)
    {
        Grounds++;
        Draws += draws;
        MostDraws = Math.Max(MostDraws, draws);
        if (!reached)
            Unreached++;
    }

    /// <summary>
    /// The first strike of the fan whose flight, touching nothing, would drop into the cup: a plain aim at
    /// the cup, whether or not the ball would stay there; null when no drag on the screen gets there.
    /// </summary>
    public static Vector2? FirstAim(in ReachCourse course, in ReachBall ball)
    {
        foreach (var angle in Angles)
        {
            if (Aim(course, ball, angle) is { } aimed)
                return aimed;
        }
        return null;
    }

    public string Summary() =>
        $"{Grounds} grounds, {Redraws} redrawn ({(Grounds == 0 ? 0 : 100.0 * Redraws / Grounds):0.#} per 100), {Unreached} kept unreached; " +
        $"{Checks} checks of {(Checks == 0 ? 0 : TotalTime.TotalMilliseconds / Checks):0.##} ms on average, {LongestCheck.TotalMilliseconds:0.##} ms at most, {Strikes} strikes";

    private BallSimulation2D Simulation(in ReachBall ball)
    {
        if (_simulation is null || !SameBall(_simulated, ball))
        {
            _simulation = new BallSimulation2D(ball.Radius, ball.Mass, ball.Surface, ball.LinearDrag, ball.AngularDrag, ball.RollingResistance);
            _simulated = ball with { Surface = new PhysicsMaterial2D { Friction = ball.Surface.Friction, Bounciness = ball.Surface.Bounciness } };
        }
        _simulation.Gravity = ball.Gravity;
        return _simulation;
    }

    private static bool SameBall(in ReachBall a, in ReachBall b) =>
        a.Radius == b.Radius && a.Mass == b.Mass && a.LinearDrag == b.LinearDrag && a.AngularDrag == b.AngularDrag &&
        a.RollingResistance == b.RollingResistance &&
        a.Surface.Friction == b.Surface.Friction && a.Surface.Bounciness == b.Surface.Bounciness;

    /// <summary>
    /// The strike at <paramref name="degrees"/> whose flight, under gravity and wind and touching nothing,
    /// crosses the cup's mouth at its middle; null when no drag on the screen gets it there.
    /// </summary>
    private static Vector2? Aim(in ReachCourse course, in ReachBall ball, float degrees)
    {
        var radians = degrees * (MathF.PI / 180f);
        var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var target = new Vector2((course.CupLeft.X + course.CupRight.X) / 2f, MathF.Min(course.CupLeft.Y, course.CupRight.Y) + (ball.Radius / 2f));
        var gap = target - course.Tee;
        var pull = ball.Gravity + (ball.Wind / ball.Mass);
        var fastest = ball.Force * ball.MaxDrag * ball.Step / ball.Mass;
        if (HeightOver(gap, pull, direction * fastest) < 0f)
            return null;
        // Faster is higher over the cup, so halve the speed range until the flight meets the mouth.
        var low = 0f;
        var high = fastest;
        for (var i = 0; i < 24; i++)
        {
            var middle = (low + high) / 2f;
            if (HeightOver(gap, pull, direction * middle) < 0f)
                low = middle;
            else
                high = middle;
        }
        // The strike's own step also feels gravity.
        return ball.Mass * ((direction * high / ball.Step) - ball.Gravity);
    }

    /// <summary>How far above the target the flight passes when it reaches the target's x; negative infinity when it never does.</summary>
    private static float HeightOver(Vector2 gap, Vector2 pull, Vector2 velocity)
    {
        var reach = (velocity.X * velocity.X) + (2f * pull.X * gap.X);
        if (velocity.X <= 0f || reach < 0f)
            return float.NegativeInfinity;
        var time = 2f * gap.X / (velocity.X + MathF.Sqrt(reach));
        return (velocity.Y * time) + (0.5f * pull.Y * time * time) - gap.Y;
    }

    private bool Holes(BallSimulation2D simulation, in ReachCourse course, in ReachBall ball, Vector2 strike)
    {
        simulation.Place(course.Tee);
        simulation.AddForce(strike);
        var rim = MathF.Min(course.CupLeft.Y, course.CupRight.Y);
        var fall = -ball.Gravity.Y;
        var time = 0f;
        _stillness.Restart();
        while (time < strikeSeconds)
        {
            // As the ball's own fixed step: the wind only while it touches nothing.
            if (time > 0f && !simulation.IsTouchingGround)
                simulation.AddForce(ball.Wind);
            simulation.Step(ball.Step);
            time += ball.Step;
            var place = simulation.Position;
            if (place.X <= course.Left || place.X >= course.Right)
                return false;
            if (place.X > course.CupLeft.X && place.X < course.CupRight.X && place.Y < rim)
            {
                // Trapped: too little energy left to lift its centre back over a rim.
                var speed = simulation.Velocity.LengthSquared();
                var spin = simulation.AngularVelocity * ball.Radius;
                if ((0.5f * speed) + (0.25f * spin * spin) < fall * (rim - place.Y))
                    return true;
            }
            // At rest outside the cup: the live ball would be held there.
            _stillness.Observe(place, ball.Step, ball.Pixel);
            if (_stillness.LooksStill)
                return false;
        }
        return false;
    }
}
