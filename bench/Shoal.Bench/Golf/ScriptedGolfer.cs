using System.Numerics;
using Shoal.Engine.Scenes;
using Shoal.Game.Golf;
using Shoal.Game.Shared.Progress;

namespace Shoal.Bench.Golf;

/// <summary>
/// A player of fixed skill. It reads the ground as the reach check does, picking the strike that the
/// reach check finds holes the ball from where it lies (or, past the cup, the mirror of one), and
/// plays it with a person's error: the angle and the strength off by a seeded normal amount. When no
/// strike holes from where the ball lies it plays the plain aim at the cup. Strokes are not topped
/// up: the round ends as a player's does.
/// </summary>
public sealed class ScriptedGolfer : Component
{
    public PlayerController? ball;
    public GroundManager? grounds;
    public GroundGenerator? ground1;
    public GroundGenerator? ground2;

    /// <summary>Standard deviation of the angle error, in degrees.</summary>
    public float angleError = 1.5f;

    /// <summary>Standard deviation of the strength error, as a share of the strength.</summary>
    public float strengthError = 0.03f;

    /// <summary>
    /// Standard deviation of the misjudged wind, as a share of the wind: the flight preview shows the
    /// first second of a flight, and a player guesses how the wind bends the rest.
    /// </summary>
    public float windError = 0.3f;

    public Random? random;

    /// <summary>
    /// Seconds a ball may crawl (staying within <see cref="CrawlDistance"/> of one place) without passing the rest test before it is stopped and put to
    /// sleep: on a gentle slope the ball can creep for ever, too slowly to see and too fast for the rest
    /// test, and nothing can be struck meanwhile. A player would take it for still.
    /// </summary>
    public float crawlPatience = 2f;

    // A fifth of the ball's width: about four pixels, as the window shows the scene's ball.
    private const float CrawlDistance = 0.2f;

    // The player's own check, so the game's figures count only the terrain's draws.
    private readonly ReachCheck _reading = new();

    public int Strikes { get; private set; }

    /// <summary>Strikes played at the plain aim, since none the check tried would hole the ball.</summary>
    public int PlainAims { get; private set; }

    /// <summary>Crawling balls stopped after <see cref="crawlPatience"/>.</summary>
    public int CrawlsStopped { get; private set; }

    private float _slowSince;
    private Vector2 _slowFrom;

    protected override void Update()
    {
        if (ball is null || grounds is null || ball.myRB is not { } body || random is null)
            return;
        if (GameManager.Instance is not { GameState: GameState.Playing } round || !ball.IsActiveAndEnabled)
            return;
        if (!ball.canDrag)
        {
            StopCrawl(body);
            return;
        }
        (_slowFrom, _slowSince) = (body.Position, Time.Time);
        if (!ball.CanStrike)
            return;
        var ground = grounds.currentGround == 1 ? ground1 : ground2;
        if (ground is null || ground.vertices.Length == 0 || ground.StrikingBall() is not { } striking)
            return;
        var place = ground.Transform.InverseTransformPoint(ball.Transform.Position);
        var course = ground.CourseFrom(new Vector2(place.X, place.Y));
        // The strike is read in the wind as the player judges it, and flies in the wind that blows.
        var strike = Read(course, striking with { Wind = striking.Wind * (1f + (Normal() * windError)) });
        var strongest = striking.Force * striking.MaxDrag;
        strike = Miss(strike);
        if (strike.Length() > strongest)
            strike = Vector2.Normalize(strike) * strongest;

        // What a release does: the strike's force for one step, a stroke spent and counted, the rest test restarted.
        body.AddForce(strike);
        ball.hitcount--;
        round.Tally.CountStroke(new Vector2(ball.Transform.Position.X, ball.Transform.Position.Y), strike);
        ball.canDrag = false;
        ball.currentPlayerPosition = ball.Transform.Position;
        ball.startTime = Time.Time + ball.checkRate;
        Strikes++;
    }

    private void StopCrawl(Shoal.Engine.Physics2D.Rigidbody2D body)
    {
        if (Vector2.Distance(body.Position, _slowFrom) > CrawlDistance)
            (_slowFrom, _slowSince) = (body.Position, Time.Time);
        if (Time.Time - _slowSince < crawlPatience)
            return;
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0f;
        body.PutToSleep();
        CrawlsStopped++;
        _slowSince = Time.Time;
    }

    private Vector2 Read(in ReachCourse course, in ReachBall striking)
    {
        var pastTheCup = course.Tee.X > (course.CupLeft.X + course.CupRight.X) / 2f;
        var (seen, ballSeen) = pastTheCup ? (Mirror(course), striking with { Wind = Mirror(striking.Wind) }) : (course, striking);
        var holes = _reading.Reaches(seen, ballSeen);
        if (!holes)
            PlainAims++;
        var strike = holes ? _reading.LastStrike!.Value
            : ReachCheck.FirstAim(seen, ballSeen) ?? new Vector2(1f, 1f) * (striking.Force * striking.MaxDrag * 0.05f);
        return pastTheCup ? Mirror(strike) : strike;
    }

    private Vector2 Miss(Vector2 strike)
    {
        var turn = Normal() * angleError * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(turn);
        var turned = new Vector2((strike.X * cos) - (strike.Y * sin), (strike.X * sin) + (strike.Y * cos));
        return turned * MathF.Max(0f, 1f + (Normal() * strengthError));
    }

    private float Normal()
    {
        var u = 1.0 - random!.NextDouble();
        var v = random.NextDouble();
        return (float)(Math.Sqrt(-2.0 * Math.Log(u)) * Math.Cos(2.0 * Math.PI * v));
    }

    private static Vector2 Mirror(Vector2 v) => new(-v.X, v.Y);

    private static ReachCourse Mirror(in ReachCourse course) => new(
        course.Outline.Select(Mirror).ToArray(),
        Mirror(course.Tee),
        Mirror(course.CupRight),
        Mirror(course.CupLeft),
        -course.Right,
        -course.Left);
}
