using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Component = Shoal.Engine.Scenes.Component;

namespace Shoal.Engine.Physics2D;

/// <summary>
/// A 2D shape in the x/y plane of its object. It joins the body of an enabled Rigidbody2D on the same
/// object, or else a static body of its own that follows the Transform. It registers itself with the
/// world's physics when enabled and leaves it when disabled or destroyed. The Transform's scale is not applied.
/// </summary>
public abstract class Collider2D : Component
{
    internal const float DefaultFriction = 0.4f;

    private readonly List<Fixture> _fixtures = new(1);
    private PhysicsBody? _ownBody;
    private PhysicsBody? _body;
    private PhysicsMaterial2D? _material;
    private int _appliedMaterialVersion;
    private Vector2 _offset;
    private int _layer;

    public Vector2 Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            RebuildFixtures();
        }
    }

    /// <summary>Shared with other colliders; its changes apply before the next step. Null is friction 0.4, no bounce.</summary>
    public PhysicsMaterial2D? SharedMaterial
    {
        get => _material;
        set
        {
            _material = value;
            ApplyMaterial();
        }
    }

    /// <summary>The physics layer, 0 to 31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            _layer = PhysicsLayers2D.Checked(value);
            RefreshFilter();
        }
    }

    /// <summary>The Rigidbody2D whose body this collider is part of, or null when it is static on its own.</summary>
    public Rigidbody2D? AttachedRigidbody => _body?.Owner;

    /// <summary>Whether a body is solid, for the shapes that differ between static and moving bodies.</summary>
    protected bool IsOnMovingBody => _body is { Body.BodyType: not BodyType.Static };

    protected override void OnEnable() => Attach();

    protected override void OnDisable() => Detach();

    /// <summary>Rebuilds the fixtures from the current shape settings, if attached.</summary>
    protected void RebuildFixtures()
    {
        if (_body is null)
            return;
        RemoveFixtures();
        AddFixtures();
    }

    /// <summary>Adds this collider's shapes to the body; the base class tags and configures them.</summary>
    internal abstract void CreateFixtures(Body body, List<Fixture> created);

    internal IReadOnlyList<Fixture> Fixtures => _fixtures;

    internal bool IsOnLayer(int mask) => (mask & (1 << _layer)) != 0;

    internal void Attach()
    {
        if (_body is not null)
            return;
        var physics = World.Physics2D;
        if (GameObject.GetComponent<Rigidbody2D>() is { IsActiveAndEnabled: true, Body: { } shared })
        {
            _body = shared;
        }
        else
        {
            _ownBody = physics.CreateBody(Transform, BodyType.Static, null);
            _body = _ownBody;
        }
        AddFixtures();
        physics.Register(this);
    }

    internal void Detach()
    {
        if (_body is null)
            return;
        RemoveFixtures();
        if (_ownBody is not null)
            World.Physics2D.DestroyBody(_ownBody);
        _ownBody = null;
        _body = null;
        World.Physics2D.Unregister(this);
    }

    internal void RefreshMaterial()
    {
        if (_material is not null && _material.Version != _appliedMaterialVersion)
            ApplyMaterial();
    }

    internal void RefreshFilter()
    {
        var physics = _body is null ? null : World.Physics2D;
        if (physics is null)
            return;
        var category = (Category)(1 << _layer);
        var collidesWith = (Category)physics.Layers.CollisionMask(_layer);
        foreach (var fixture in _fixtures)
        {
            fixture.CollisionCategories = category;
            fixture.CollidesWith = collidesWith;
        }
    }

    private void AddFixtures()
    {
        var body = _body!.Body;
        CreateFixtures(body, _fixtures);
        foreach (var fixture in _fixtures)
            fixture.Tag = this;
        RefreshFilter();
        ApplyMaterial();
        _body.Owner?.OnShapesChanged();
    }

    private void RemoveFixtures()
    {
        var body = _body!.Body;
        foreach (var fixture in _fixtures)
            body.Remove(fixture);
        _fixtures.Clear();
        _body.Owner?.OnShapesChanged();
    }

    private void ApplyMaterial()
    {
        _appliedMaterialVersion = _material?.Version ?? 0;
        var friction = _material?.Friction ?? DefaultFriction;
        var bounciness = _material?.Bounciness ?? 0f;
        foreach (var fixture in _fixtures)
        {
            fixture.Friction = friction;
            fixture.Restitution = bounciness;
        }
    }
}
