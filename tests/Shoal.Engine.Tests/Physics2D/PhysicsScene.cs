/*
 * Builds a World and drives its 2D physics directly for the tests. The Add helpers create a named
 * object, place it, attach its components and return the part a test works with: the body for a
 * ball, the collider for a ground. Run then steps only the physics, so a test that needs the
 * world's own step must call World.Step itself.
 */
using System.Numerics;
using Shoal.Engine.Physics2D;
using Shoal.Engine.Scenes;

namespace Shoal.Engine.Tests.Physics2D;

/// <summary>A world with helpers to place balls and grounds and to step the physics at a fixed rate.</summary>
internal sealed class PhysicsScene
{
    /// <summary>
    /// Fifty steps a second; tests also divide by it to turn a wanted speed into a force lasting
    /// one step.
    /// </summary>
    public const float FixedStep = 0.02f;

    public World World { get; } = new();

    public PhysicsWorld2D Physics => World.Physics2D;

    public Rigidbody2D AddBall(Vector2 position, float radius = 0.4f, PhysicsMaterial2D? material = null, int layer = 0)
    {
        var ball = World.CreateObject("Ball");
        // Balls sit at z 5 and grounds at 0, which lets tests see that physics leaves z alone.
        ball.Transform.Position = new Vector3(position, 5f);
        var body = ball.AddComponent<Rigidbody2D>();
        var collider = ball.AddComponent<CircleCollider2D>();
        collider.Radius = radius;
        collider.SharedMaterial = material;
        collider.Layer = layer;
        return body;
    }

    public PolygonCollider2D AddGround(Vector2[] points, Vector2 position = default, int layer = 0, PhysicsMaterial2D? material = null)
    {
        var ground = World.CreateObject("Ground");
        ground.Transform.Position = new Vector3(position, 0f);
        var collider = ground.AddComponent<PolygonCollider2D>();
        collider.Points = points;
        collider.Layer = layer;
        collider.SharedMaterial = material;
        return collider;
    }

    /// <summary>A box centred on <paramref name="centre"/>, as a polygon.</summary>
    public PolygonCollider2D AddBox(Vector2 centre, Vector2 size, int layer = 0, PhysicsMaterial2D? material = null)
    {
        var h = size / 2f;
        // The corners are relative to the object, which stands at the centre; queries report the
        // box under the name "Ground".
        return AddGround([new(-h.X, -h.Y), new(h.X, -h.Y), new(h.X, h.Y), new(-h.X, h.Y)], centre, layer, material);
    }

    public void Run(float seconds, Action? afterEachStep = null)
    {
        // Rounded, because a float quotient may fall just short of a whole number and a cast alone
        // would lose a step.
        var steps = (int)MathF.Round(seconds / FixedStep);
        for (var i = 0; i < steps; i++)
        {
            Physics.Step(FixedStep);
            afterEachStep?.Invoke();
        }
    }
}
