using System.Numerics;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;

namespace Shoal.Game.Golf;

/// <summary>
/// While the player aims a strike that can be made, dots show where the ball would fly in the first
/// second: the same strike force, mass, gravity, drag and wind the physics will use, stepped the way
/// the physics steps, stopping where the path meets the ground. A player learns the strike from it.
/// </summary>
public sealed class FlightPreview : Component
{
    // The physics caps a body's travel per step at this many units.
    private const float MaxTravelPerStep = 2f;

    /// <summary>How far in front of the ball's plane the dots are drawn: over the aiming arrow, which lies in it.</summary>
    public const float InFrontOfArrow = 0.1f;

    public PlayerController? ball;
    public Sprite? dotSprite;
    public int dotCount = 10;
    public float seconds = 1f;
    public float dotSize = 0.18f;
    public Color dotColor = new(1f, 1f, 1f, 0.85f);

    private readonly List<SpriteRenderer> _dots = new();
    private Vector2[] _path = [];

    /// <summary>Dots shown this frame.</summary>
    public int ShownDots { get; private set; }

    protected override void Start()
    {
        ball ??= World.FindWithTag(GameManager.PlayerTag)?.GetComponent<PlayerController>();
        for (var i = 0; i < dotCount; i++)
        {
            var dot = World.CreateObject($"FlightDot{i}").AddComponent<SpriteRenderer>();
            dot.Sprite = dotSprite;
            dot.Size = new Vector2(dotSize, dotSize);
            // Fading toward the end of the second: the far dots are the least sure.
            dot.Color = dotColor.WithAlpha(dotColor.A * (1f - 0.6f * i / Math.Max(1, dotCount)));
            dot.Enabled = false;
            _dots.Add(dot);
        }
    }

    protected override void Update()
    {
        var steps = ball is { IsAiming: true, CanStrike: true, IsDragLongEnough: true, isHoldingMouse: false, IsActiveAndEnabled: true } ? Predict(ball) : 0;
        var shown = 0;
        for (var i = 0; i < _dots.Count; i++)
        {
            // Dots spread evenly over the predicted second.
            var step = (i + 1) * StepsInPreview() / _dots.Count - 1;
            var visible = step >= 0 && step < steps;
            if (visible)
            {
                var z = ball!.Transform.Position.Z + InFrontOfArrow;
                _dots[i].Transform.Position = new Vector3(_path[step], z);
                shown++;
            }
            _dots[i].Enabled = visible;
        }
        ShownDots = shown;
    }

    /// <summary>The ball's place after each physics step of the strike now aimed; the length returned is how many steps are valid.</summary>
    public ReadOnlySpan<Vector2> PredictedPath(PlayerController player)
    {
        // Predicted first: it may grow the path, and the span must be of the grown one.
        var steps = Predict(player);
        return _path.AsSpan(0, steps);
    }

    private int StepsInPreview() => Math.Max(1, (int)MathF.Round(seconds / Time.FixedDeltaTime));

    private int Predict(PlayerController player)
    {
        var body = player.myRB;
        if (body is null)
            return 0;
        var total = StepsInPreview();
        if (_path.Length < total)
            _path = new Vector2[total];
        var physics = World.Physics2D;
        var h = Time.FixedDeltaTime;
        var gravity = physics.Gravity * body.GravityScale;
        var damping = 1f / (1f + h * body.LinearDrag);
        var wind = PlayerController.WindForce(GameManager.Instance?.windForce ?? 0f);
        var start = player.Transform.Position;
        var probe = player.checkGround is { } ground ? ground.Transform.Position - start : Vector3.Zero;
        var position = new Vector2(start.X, start.Y);
        var velocity = body.Velocity;
        var force = player.StrikeForce();
        for (var step = 0; step < total; step++)
        {
            var push = force;
            if (player.checkGround is null || physics.OverlapCircle(position + new Vector2(probe.X, probe.Y), player.checkGroundRadius, player.layer) is null)
                push += wind;
            velocity = (velocity + h * (gravity + push / body.Mass)) * damping;
            var travel = velocity * h;
            if (travel.Length() > MaxTravelPerStep)
                velocity *= MaxTravelPerStep / travel.Length();
            var next = position + velocity * h;
            if (physics.LineCast(position, next, player.layer).Collider is not null)
                return step;
            _path[step] = next;
            position = next;
            force = Vector2.Zero;
        }
        return total;
    }
}
