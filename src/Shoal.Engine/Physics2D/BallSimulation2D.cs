using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Shoal.Engine.Physics2D;

/// <summary>
/// A private physics world of one ball and one static outline, with no scene objects, for asking where
/// a ball would go without disturbing the live world. Its ball is built as a <see cref="Rigidbody2D"/>
/// and a <see cref="CircleCollider2D"/> build theirs (own mass, drag, rolling resistance, bullet),
/// its ground as a static <see cref="PolygonCollider2D"/> builds a loop of edges. The library keeps scratch state in static fields:
/// step it on the thread that steps the live world, never beside it.
/// </summary>
public sealed class BallSimulation2D
{
    private readonly AetherWorld _world;
    private readonly Body _ball;
    private readonly Body _ground;
    private Fixture? _outline;
    private PhysicsMaterial2D? _groundSurface;

    private readonly float _rollingResistance;

    public BallSimulation2D(float radius, float mass, PhysicsMaterial2D? surface = null, float linearDrag = 0f, float angularDrag = 0.05f,
        float rollingResistance = 0f)
    {
        _rollingResistance = rollingResistance;
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(radius);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(mass);
        _world = new AetherWorld(new AetherVector2(0f, -9.81f));
        _ground = _world.CreateBody(AetherVector2.Zero, 0f, BodyType.Static);
        _ball = _world.CreateBody(AetherVector2.Zero, 0f, BodyType.Dynamic);
        var circle = _ball.CreateFixture(new CircleShape(radius, 1f));
        circle.Friction = surface?.Friction ?? Collider2D.DefaultFriction;
        circle.Restitution = surface?.Bounciness ?? 0f;
        _ball.LinearDamping = linearDrag;
        _ball.AngularDamping = angularDrag;
        _ball.IsBullet = true;
        // As Rigidbody2D does: its own mass, the inertia scaled from the shape's to match.
        var inertia = _ball.Inertia * (mass / _ball.Mass);
        _ball.Mass = mass;
        _ball.Inertia = inertia;
    }

    public Vector2 Gravity
    {
        get => _world.Gravity.ToNumerics();
        set => _world.Gravity = value.ToAether();
    }

    public Vector2 Position => _ball.Position.ToNumerics();

    public Vector2 Velocity => _ball.LinearVelocity.ToNumerics();

    /// <summary>Radians per second, counter-clockwise positive.</summary>
    public float AngularVelocity => _ball.AngularVelocity;

    /// <summary>Whether the ball touches the ground after the last step.</summary>
    public bool IsTouchingGround
    {
        get
        {
            for (var edge = _ball.ContactList; edge is not null; edge = edge.Next)
            {
                if (edge.Contact.IsTouching)
                    return true;
            }
            return false;
        }
    }

    /// <summary>Replaces the ground with a closed outline, welded as a polygon collider welds it; a null surface is the collider's default.</summary>
    public void SetGround(Vector2[] outline, PhysicsMaterial2D? surface = null)
    {
        ArgumentNullException.ThrowIfNull(outline);
        if (_outline is not null)
            _ground.Remove(_outline);
        _outline = null;
        _groundSurface = surface;
        var welded = PolygonCollider2D.Weld(outline, Vector2.Zero);
        if (welded.Count < 3)
            return;
        _outline = _ground.CreateFixture(new ChainShape(welded, createLoop: true));
        _outline.Friction = surface?.Friction ?? Collider2D.DefaultFriction;
        _outline.Restitution = surface?.Bounciness ?? 0f;
    }

    /// <summary>Puts the ball at <paramref name="position"/>, still and awake.</summary>
    public void Place(Vector2 position)
    {
        _ball.SetTransform(position.ToAether(), 0f);
        _ball.LinearVelocity = AetherVector2.Zero;
        _ball.AngularVelocity = 0f;
        _ball.Awake = true;
    }

    /// <summary>A force that acts during the next step only, as <see cref="Rigidbody2D.AddForce"/>.</summary>
    public void AddForce(Vector2 force) => _ball.ApplyForce(force.ToAether());

    public void Step(float deltaTime)
    {
        if (deltaTime <= 0f)
            return;
        // A surface changed since the ground was set applies, as it does for a collider.
        if (_outline is not null && _groundSurface is not null)
        {
            _outline.Friction = _groundSurface.Friction;
            _outline.Restitution = _groundSurface.Bounciness;
        }
        RollingResistance.Apply(_ball, _rollingResistance, deltaTime);
        lock (PhysicsLibraryGate.Gate)
            _world.Step(deltaTime);
    }
}
