using System.Numerics;
using Shoal.Engine.Physics2D;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Game.Art;
using Shoal.Game.Golf;

namespace Shoal.Game.Scenes;

/// <summary>The course itself: the three grounds with their manager, the hole's check point and the ball.</summary>
public sealed class GolfCourseBuilder
{
    public const int PlayerLayer = 8;
    public const int GroundLayer = 9;
    public const float BallRadius = 0.35f;

    private readonly Lazy<Sprite> _ball = new(() => new Sprite("golf-ball", EffectArt.CreateSoftDot(64)));

    public sealed record Course(GroundManager Grounds, GameObject Ball, PlayerController Player, SpriteRenderer BallLook);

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
        ball.AddComponent<Rigidbody2D>();
        ball.AddComponent(new CircleCollider2D { Radius = BallRadius, Layer = PlayerLayer });
        var look = ball.AddComponent(new SpriteRenderer { Sprite = _ball.Value, Size = new Vector2(2f * BallRadius * 1.1f), DoubleSided = true });
        look.Material.Lit = false;
        var player = ball.AddComponent<PlayerController>();
        round.playerController = player;
        return new Course(grounds, ball, player, look);
    }

    private static GameObject Ground(World world, string tag, Vector3 place)
    {
        var ground = world.CreateObject(tag);
        ground.Tag = tag;
        ground.Transform.Position = place;
        return ground;
    }
}
