using System.Numerics;
using Shoal.Engine.Scenes;
using Shoal.Game.Golf;

namespace Shoal.Bench.Golf;

/// <summary>
/// Plays golf on its own: whenever the ball may be struck it is struck at the cup of the ground in
/// play, with the force a release would give, and its strokes are kept topped up so the round never
/// ends. The aim follows the physics' own steps (gravity, wind, drag) so that holes really happen.
/// </summary>
public sealed class GolfStriker : Component
{
    // The physics caps a body's travel per step at this many units.
    private const float MaxTravelPerStep = 2f;

    /// <summary>Launch angles tried, steep first: a steep fall into the cup bounces out least.</summary>
    private static readonly float[] Angles = [62f, 55f, 48f, 70f, 40f];

    public PlayerController? ball;
    public GroundManager? grounds;
    public GroundGenerator? ground1;
    public GroundGenerator? ground2;

    /// <summary>How much each strike's speed is varied, so that some strikes miss as a player's do.</summary>
    public float spread = 0.01f;

    /// <summary>Seconds the ball must have been playable before it is struck, to see whether it lies still meanwhile.</summary>
    public float patience;

    private GroundGenerator? _lastGround;
    private int _tries;
    private float _playableFor;

    public int Strikes { get; private set; }

    /// <summary>Frames since the last strike; a long run of them means the ball is stuck.</summary>
    public int FramesSinceStrike { get; private set; }

    public int LongestWait { get; private set; }

    protected override void Update()
    {
        if (ball is null || grounds is null || ball.myRB is not { } body)
            return;
        FramesSinceStrike++;
        LongestWait = Math.Max(LongestWait, FramesSinceStrike);
        if (ball.hitcount < 2)
            ball.hitcount = 5;
        if (!ball.CanStrike || !ball.IsActiveAndEnabled)
        {
            _playableFor = 0f;
            return;
        }
        _playableFor += Time.DeltaTime;
        if (_playableFor < patience)
            return;
        _playableFor = 0f;
        var ground = grounds.currentGround == 1 ? ground1 : ground2;
        if (ground is null || ground.vertices.Length == 0)
            return;
        var cup = ground.Transform.TransformPoint(ground.vertices[ground.middlePoint]);
        var from = ball.Transform.Position;
        var radius = ball.cCollider?.Radius ?? 0.5f;
        var target = new Vector2(cup.X, cup.Y + radius);
        // A miss that rests where it started would repeat for ever: each retry from one ground takes
        // the next angle and a wider spread.
        if (ground != _lastGround)
            (_lastGround, _tries) = (ground, 0);
        var launch = Aim(new Vector2(from.X, from.Y), target, body.Mass, body.LinearDrag, body.GravityScale, _tries);
        var wobble = spread * (1 + Math.Min(_tries, 4));
        launch *= 1f + World.Random.Range(-wobble, wobble);
        _tries++;
        // The strike a release makes: one physics step's force, a stroke spent, the rest test restarted.
        body.AddForce(launch * body.Mass / Time.FixedDeltaTime);
        ball.hitcount--;
        ball.canDrag = false;
        ball.currentPlayerPosition = from;
        ball.startTime = Time.Time + ball.checkRate;
        Strikes++;
        FramesSinceStrike = 0;
    }

    /// <summary>The launch velocity that lands on <paramref name="target"/>, from the first angle that reaches it.</summary>
    private Vector2 Aim(Vector2 from, Vector2 target, float mass, float drag, float gravityScale, int first)
    {
        var side = target.X >= from.X ? 1f : -1f;
        var maxSpeed = MaxTravelPerStep / Time.FixedDeltaTime;
        for (var k = 0; k < Angles.Length; k++)
        {
            var angle = Angles[(first + k) % Angles.Length] * MathF.PI / 180f;
            var direction = new Vector2(side * MathF.Cos(angle), MathF.Sin(angle));
            float low = 0f, high = maxSpeed;
            if (Overshoot(from, target, direction * high, mass, drag, gravityScale) < 0f)
                continue;
            for (var i = 0; i < 30; i++)
            {
                var mid = (low + high) / 2f;
                if (Overshoot(from, target, direction * mid, mass, drag, gravityScale) < 0f)
                    low = mid;
                else
                    high = mid;
            }
            return direction * high;
        }
        return new Vector2(side, 1f) * maxSpeed * 0.5f;
    }

    /// <summary>How far past the target, along the strike's side, the flight comes down to the target's height; negative when short.</summary>
    private float Overshoot(Vector2 from, Vector2 target, Vector2 velocity, float mass, float drag, float gravityScale)
    {
        var h = Time.FixedDeltaTime;
        var gravity = World.Physics2D.Gravity * gravityScale;
        var wind = PlayerController.WindForce(GameManager.Instance?.windForce ?? 0f) / mass;
        var damping = 1f / (1f + h * drag);
        var side = MathF.Sign(target.X - from.X);
        var position = from;
        for (var step = 0; step < 600; step++)
        {
            velocity = (velocity + h * (gravity + wind)) * damping;
            position += velocity * h;
            if (velocity.Y < 0f && position.Y <= target.Y)
                return side * (position.X - target.X);
        }
        return side * (position.X - target.X);
    }
}
