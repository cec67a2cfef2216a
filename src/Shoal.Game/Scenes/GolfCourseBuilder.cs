using System.Numerics;
using Shoal.Engine.Physics2D;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Game.Golf;
using Shoal.Game.Golf.Daily;
using Shoal.Game.Shared.Art;

namespace Shoal.Game.Scenes;

/// <summary>The course itself: the three grounds with their manager, the hole's check point and the ball.</summary>
public sealed class GolfCourseBuilder
{
    public const int PlayerLayer = 8;
    public const int GroundLayer = 9;
    public const float BallRadius = 0.5f;

    /// <summary>Heavy enough that a drag across a third of the screen carries the ball about a screen.</summary>
    public const float BallMass = 3.5f;

    public const float BallSpinDrag = 0.5f;

    /// <summary>Enough to hold a ball on a slope of about twelve degrees and to end a slow roll down gentler ground within a few seconds.</summary>
    public const float BallRollingResistance = 2f;

    private readonly Lazy<Sprite> _dot = new(() => new Sprite("golf-ball", EffectArt.CreateSoftDot(64)));
    private readonly Lazy<Sprite> _shaft = new(() => new Sprite("golf-arrow-shaft", GolfArt.CreateArrowShaft()));
    private readonly Lazy<Sprite> _head = new(() => new Sprite("golf-arrow-head", GolfArt.CreateArrowHead()));
    private readonly Lazy<Sprite> _flightDot = new(() => new Sprite("golf-flight-dot", GolfArt.CreateFlightDot()));

    public sealed record Course(GroundManager Grounds, GameObject Ball, PlayerController Player, SpriteRenderer BallLook, TrailRenderer Trail);

    public Course Build(World world, GameManager round)
    {
        var layers = world.Physics2D.Layers;
        layers.SetName(PlayerLayer, GameManager.PlayerTag);
        layers.SetName(GroundLayer, "Ground");
        round.groundLayer = 1 << GroundLayer;
        round.spriteMaterial ??= new Material { Lit = false };
        round.holeCheckPoint = world.CreateObject("HoleCheckPoint");

        var ground1 = Ground(world, "Ground1", new Vector3(-round.width, 0f, 0f)).AddComponent<PlaneGen1>();
        var ground2 = Ground(world, "Ground2", Vector3.Zero).AddComponent<PlaneGen2>();
        // Just in front of the others: it stands in for the ground just left while that one moves on.
        Ground(world, "Ground3", new Vector3(0f, 0f, 0.2f)).AddComponent<PlaneGen3>();
        var grounds = Ground(world, "GroundGenerator", Vector3.Zero).AddComponent(new GroundManager
        {
            groundHolder1 = ground1.GameObject,
            groundHolder2 = ground2.GameObject,
        });

        var ball = world.CreateObject("Ball");
        ball.Tag = GameManager.PlayerTag;
        ball.Transform.Position = new Vector3(0f, round.len / 2, 0.5f);
        // A rolling ball feels no drag through its contact: without spin drag and some resistance to
        // rolling it creeps along a flat tee, or down a gentle slope, for a minute before it is at rest.
        ball.AddComponent(new Rigidbody2D { Mass = BallMass, AngularDrag = BallSpinDrag, RollingResistance = BallRollingResistance });
        ball.AddComponent(new CircleCollider2D { Radius = BallRadius, Layer = PlayerLayer });
        var trail = ball.AddComponent(new TrailRenderer { Time = 0.45f, StartWidth = 1.6f * BallRadius, EndWidth = 0.1f * BallRadius });
        // On a child, so a character's picture can stand upright while the ball rolls.
        var look = world.CreateObject("BallLook", ball).AddComponent(new SpriteRenderer { Sprite = _dot.Value, Size = new Vector2(2.2f * BallRadius), DoubleSided = true });
        look.Material.Lit = false;
        var probe = world.CreateObject("CheckGround", ball);
        probe.Transform.LocalPosition = new Vector3(0f, -BallRadius - 0.05f, 0f);
        round.checkGround = probe;
        var player = ball.AddComponent<PlayerController>();
        round.playerController = player;
        BuildAim(world, round);
        world.CreateObject("FlightPreview").AddComponent(new FlightPreview { ball = player, dotSprite = _flightDot.Value, dotSize = 0.5f, dotColor = new Color(1f, 1f, 1f, 0.9f) });
        return new Course(grounds, ball, player, look, trail);
    }

    // The arrow starts where the press was and points the way the ball will go: against the drag.
    private void BuildAim(World world, GameManager round)
    {
        round.isMoving = new Color(0.42f, 0.86f, 0.45f, 0.95f);
        round.isNotMoving = new Color(0.95f, 0.38f, 0.33f, 0.95f);
        var aim = world.CreateObject("InviArrow");
        var inward = world.CreateObject("TargetInArrow", aim);
        inward.Transform.LocalPosition = new Vector3(-1f, 0f, 0f);
        var arrow = world.CreateObject("DragArrow");
        var shaft = world.CreateObject("Body", arrow);
        shaft.AddComponent(new SpriteRenderer { Sprite = _shaft.Value, Size = new Vector2(2f, 0.8f), DoubleSided = true }).Material.Lit = false;
        var tip = world.CreateObject("TargetArrow", shaft);
        tip.Transform.LocalPosition = new Vector3(-1f, 0f, 0f);
        world.CreateObject("Head", arrow).AddComponent(new SpriteRenderer { Sprite = _head.Value, Size = new Vector2(1.8f, 1.8f), DoubleSided = true })
            .Material.Lit = false;
        round.inviArrow = aim;
        round.targetInArrow = inward;
        round.dragArrow = arrow;
        round.targetArrow = tip;
    }

    /// <summary>
    /// The faint ball of a ghost round, and the thin line of its next stroke, both without a body: a pale core in a
    /// dark halo, so it reads over the snow and the night grounds alike.
    /// </summary>
    public GhostBall BuildGhost(World world, GhostRound? ghost, Transform player)
    {
        var holder = world.CreateObject("Ghost");
        var look = world.CreateObject("GhostLook", holder).AddComponent(new SpriteRenderer
        {
            Sprite = _dot.Value, Size = new Vector2(2.2f * BallRadius), DoubleSided = true, Color = new Color(1f, 1f, 1f, 0.6f),
        });
        look.Material.Lit = false;
        var halo = world.CreateObject("GhostHalo", look.GameObject).AddComponent(new SpriteRenderer
        {
            Sprite = _dot.Value, Size = new Vector2(2.9f * BallRadius), DoubleSided = true, Color = new Color(0.05f, 0.1f, 0.2f, 0.3f),
        });
        halo.Transform.LocalPosition = new Vector3(0f, 0f, -0.01f);
        halo.Material.Lit = false;
        var line = world.CreateObject("GhostLine", holder).AddComponent(new SpriteRenderer
        {
            Sprite = _shaft.Value, DoubleSided = true, Color = new Color(1f, 1f, 1f, 0.75f),
        });
        line.Material.Lit = false;
        return holder.AddComponent(new GhostBall { ghost = ghost, look = look, line = line, lineWidth = 0.2f, player = player });
    }

    private static GameObject Ground(World world, string tag, Vector3 place)
    {
        var ground = world.CreateObject(tag);
        ground.Tag = tag;
        ground.Transform.Position = place;
        return ground;
    }
}
