using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Component = Shoal.Engine.Scenes.Component;

namespace Shoal.Engine.Physics2D;

/// <summary>
/// Puts its object under the physics: the colliders on the same object become one body. The body
/// works in the x/y plane of the Transform's position (z is kept) and turns about z. Moving the
/// Transform from code teleports the body at the next step; after each step a moving body writes
/// its place back. Settings made while disabled are kept and applied when it is enabled.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private float _mass = 1f;
    private float _gravityScale = 1f;
    private float _linearDrag;
    private float _angularDrag = 0.05f;
    private Vector2 _velocity;
    private float _angularVelocity;

    /// <summary>The body's mass, whatever the size of its colliders.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _mass = value;
            OnShapesChanged();
        }
    }

    /// <summary>How much of the world's gravity acts on the body: 0 floats, 1 falls as normal.</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set
        {
            _gravityScale = value;
            ApplySettings();
        }
    }

    /// <summary>How fast a body loses speed while it touches something, in units per second each second; 0 for none.</summary>
    public float RollingResistance { get; set; }

    /// <summary>Slows the body in proportion to its speed, in and out of contact.</summary>
    public float LinearDrag
    {
        get => _linearDrag;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _linearDrag = value;
            ApplySettings();
        }
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _angularDrag = value;
            ApplySettings();
        }
    }

    public Vector2 Velocity
    {
        get => Body?.Body.LinearVelocity.ToNumerics() ?? _velocity;
        set
        {
            _velocity = value;
            if (Body is not null)
                Body.Body.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Degrees per second, counter-clockwise positive.</summary>
    public float AngularVelocity
    {
        get => Body is null ? _angularVelocity : Body.Body.AngularVelocity * (180f / MathF.PI);
        set
        {
            _angularVelocity = value;
            if (Body is not null)
                Body.Body.AngularVelocity = value * (MathF.PI / 180f);
        }
    }

    /// <summary>The body's place as the last step left it, or the Transform's while disabled.</summary>
    public Vector2 Position => Body?.Body.Position.ToNumerics() ?? new Vector2(Transform.Position.X, Transform.Position.Y);

    /// <summary>Asleep bodies cost nothing until something touches them, a force acts or code moves them.</summary>
    public bool IsSleeping => Body is { Body.Awake: false };

    public void WakeUp()
    {
        if (Body is not null)
            Body.Body.Awake = true;
    }

    public void PutToSleep()
    {
        if (Body is not null)
            Body.Body.Awake = false;
    }

    /// <summary>Puts the body (and its Transform) at <paramref name="position"/> now, keeping its velocity.</summary>
    public void MovePosition(Vector2 position)
    {
        Transform.Position = new Vector3(position, Transform.Position.Z);
        Body?.TakeTransform();
    }

    /// <summary>A force that acts during the next physics step only: it changes velocity by force / mass × step.</summary>
    public void AddForce(Vector2 force)
    {
        if (Body is not null)
        {
            Body.Body.ApplyForce(force.ToAether());
            IsForcePending = true;
        }
    }

    /// <summary>A force was added since the last step and waits for the next, which putting the body to sleep would lose.</summary>
    public bool IsForcePending { get; private set; }

    internal PhysicsBody? Body { get; private set; }

    protected override void OnEnable()
    {
        Body = World.Physics2D.CreateBody(Transform, BodyType.Dynamic, this);
        ApplySettings();
        Body.Body.LinearVelocity = _velocity.ToAether();
        Body.Body.AngularVelocity = _angularVelocity * (MathF.PI / 180f);
        // Colliders enabled before this body were static on their own; they move onto it.
        foreach (var component in GameObject.Components)
        {
            if (component is Collider2D { IsActiveAndEnabled: true } collider)
            {
                collider.Detach();
                collider.Attach();
            }
        }
        OnShapesChanged();
    }

    protected override void OnDisable()
    {
        if (Body is null)
            return;
        _velocity = Body.Body.LinearVelocity.ToNumerics();
        _angularVelocity = Body.Body.AngularVelocity * (180f / MathF.PI);
        var leaving = GameObject.IsDestroyRequested;
        foreach (var component in GameObject.Components)
        {
            if (component is Collider2D collider && collider.AttachedRigidbody == this)
                collider.Detach();
        }
        World.Physics2D.DestroyBody(Body);
        Body = null;
        if (leaving)
            return;
        // The colliders stay in the world, static, as if the object had never had a body.
        foreach (var component in GameObject.Components)
        {
            if (component is Collider2D { IsActiveAndEnabled: true } collider)
                collider.Attach();
        }
    }

    /// <summary>Applies what the library keeps per body but does not model itself: the gravity scale.</summary>
    internal void BeforeStep(Vector2 gravity, float deltaTime)
    {
        var body = Body!.Body;
        IsForcePending = false;
        if (_gravityScale != 1f && body.Awake && _gravityScale != 0f)
            body.ApplyForce((gravity * (_gravityScale * body.Mass)).ToAether());
        Physics2D.RollingResistance.Apply(body, RollingResistance, deltaTime);
    }

    /// <summary>The library sets mass from shape areas; this body keeps its own mass and scales the inertia to match.</summary>
    internal void OnShapesChanged()
    {
        if (Body is null)
            return;
        var body = Body.Body;
        body.ResetMassData();
        var areaMass = body.Mass;
        var inertia = body.Inertia;
        body.Mass = _mass;
        if (areaMass > 0f && inertia > 0f)
            body.Inertia = inertia * (_mass / areaMass);
    }

    private void ApplySettings()
    {
        if (Body is null)
            return;
        var body = Body.Body;
        body.IgnoreGravity = _gravityScale != 1f;
        body.LinearDamping = _linearDrag;
        body.AngularDamping = _angularDrag;
        // Continuous collision against moving bodies too, so a fast ball cannot pass through.
        body.IsBullet = true;
    }
}
