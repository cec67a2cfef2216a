using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;
using Transform = Shoal.Engine.Scenes.Transform;

namespace Shoal.Engine.Physics2D;

/// <summary>
/// The 2D physics of one world. Bodies and colliders register themselves when enabled. The frame
/// loop's fixed-step phase calls <see cref="Step"/> once per fixed step; between steps the library
/// is idle, so queries see the state the last step left.
/// </summary>
public sealed class PhysicsWorld2D
{
    private AetherWorld _world;
    private readonly List<PhysicsBody> _bodies = new();
    private readonly List<Collider2D> _colliders = new();
    private readonly RayCastReportFixtureDelegate _reportRayHit;
    private readonly QueryReportFixtureDelegate _reportOverlap;
    private readonly CircleShape _probe = new(1f, 1f);

    // Query state, kept in fields so the callbacks above are made once and never capture.
    private int _queryMask;
    private RaycastHit2D _nearestHit;
    private AetherVector2 _castFrom;
    private AetherVector2 _castTo;
    private AetherTransform _probePlace;
    private Collider2D? _overlapFound;

    public PhysicsWorld2D()
    {
        _world = new AetherWorld(new AetherVector2(0f, -9.81f));
        Layers = new PhysicsLayers2D(RefilterAll);
        _reportRayHit = ReportRayHit;
        _reportOverlap = ReportOverlap;
    }

    public Vector2 Gravity
    {
        get => _world.Gravity.ToNumerics();
        set => _world.Gravity = value.ToAether();
    }

    public PhysicsLayers2D Layers { get; }

    /// <summary>No body is in the world.</summary>
    public bool IsEmpty => _bodies.Count == 0;

    /// <summary>
    /// Starts an empty world afresh: the library's own lists and trees keep the order of every body the world has held, and
    /// the contacts of later bodies are met in that order, so only a world made anew steps exactly as a new one does.
    /// </summary>
    public void Renew()
    {
        if (!IsEmpty)
            throw new InvalidOperationException("Only a world without bodies can be made anew.");
        _world = new AetherWorld(_world.Gravity);
    }

    /// <summary>Advances the physics by <paramref name="deltaTime"/> seconds: one step, forces included.</summary>
    public void Step(float deltaTime)
    {
        if (deltaTime <= 0f)
            return;
        for (var i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].TakeTransform();
            _bodies[i].Owner?.BeforeStep(Gravity, deltaTime);
        }
        for (var i = 0; i < _colliders.Count; i++)
            _colliders[i].RefreshMaterial();
        lock (PhysicsLibraryGate.Gate)
            _world.Step(deltaTime);
        for (var i = 0; i < _bodies.Count; i++)
            _bodies[i].WriteTransform();
    }

    /// <summary>The first collider on the masked layers that the segment meets, nearest <paramref name="from"/> first.</summary>
    public RaycastHit2D LineCast(Vector2 from, Vector2 to, int layerMask = PhysicsLayers2D.AllLayers)
    {
        _nearestHit = default;
        // A segment of no length meets nothing, and the library cannot cast one.
        if (Vector2.DistanceSquared(from, to) < 1e-12f)
            return default;
        _queryMask = layerMask;
        _castFrom = from.ToAether();
        _castTo = to.ToAether();
        lock (PhysicsLibraryGate.Gate)
            _world.RayCast(_reportRayHit, _castFrom, _castTo);
        return _nearestHit;
    }

    /// <summary>A collider on the masked layers that touches or holds the circle, or null.</summary>
    public Collider2D? OverlapCircle(Vector2 centre, float radius, int layerMask = PhysicsLayers2D.AllLayers)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(radius);
        _queryMask = layerMask;
        _overlapFound = null;
        _probe.Radius = radius;
        _probePlace = new AetherTransform(centre.ToAether(), 0f);
        var box = new AABB(new AetherVector2(centre.X - radius, centre.Y - radius), new AetherVector2(centre.X + radius, centre.Y + radius));
        lock (PhysicsLibraryGate.Gate)
            _world.QueryAABB(_reportOverlap, ref box);
        return _overlapFound ?? EnclosingOutline(_probePlace.p);
    }

    internal PhysicsBody CreateBody(Transform transform, BodyType type, Rigidbody2D? owner)
    {
        var body = _world.CreateBody(AetherVector2.Zero, 0f, type);
        var created = new PhysicsBody(body, transform, owner);
        _bodies.Add(created);
        return created;
    }

    internal void DestroyBody(PhysicsBody body)
    {
        _bodies.Remove(body);
        _world.Remove(body.Body);
    }

    internal void Register(Collider2D collider) => _colliders.Add(collider);

    internal void Unregister(Collider2D collider) => _colliders.Remove(collider);

    private void RefilterAll()
    {
        for (var i = 0; i < _colliders.Count; i++)
            _colliders[i].RefreshFilter();
    }

    private float ReportRayHit(Fixture fixture, AetherVector2 point, AetherVector2 normal, float fraction)
    {
        if (fixture.Tag is not Collider2D collider || !collider.IsOnLayer(_queryMask))
            return -1f;
        var distance = (_castTo - _castFrom).Length() * fraction;
        _nearestHit = new RaycastHit2D(collider, point.ToNumerics(), normal.ToNumerics(), fraction, distance);
        // Clip the segment here so that only nearer hits are reported from now on.
        return fraction;
    }

    private bool ReportOverlap(Fixture fixture)
    {
        if (fixture.Tag is not Collider2D collider || !collider.IsOnLayer(_queryMask))
            return true;
        fixture.Body.GetTransform(out var place);
        var shape = fixture.Shape;
        // The library's general overlap test allocates on every call; ground outlines and balls,
        // asked every frame by a ball's ground probe, are measured directly instead.
        if (shape is ChainShape chain)
        {
            if (!TouchesEdges(chain, fixture.Body.GetLocalPoint(ref _probePlace.p), _probe.Radius + chain.Radius))
                return true;
            _overlapFound = collider;
            return false;
        }
        for (var child = 0; child < shape.ChildCount; child++)
        {
            if (nkast.Aether.Physics2D.Collision.Collision.TestOverlap(_probe, 0, shape, child, ref _probePlace, ref place))
            {
                _overlapFound = collider;
                return false;
            }
        }
        return true;
    }

    private static bool TouchesEdges(ChainShape chain, AetherVector2 centre, float reach)
    {
        var points = chain.Vertices;
        var reachSquared = reach * reach;
        for (int i = 0, j = points.Count - 1; i < points.Count; j = i++)
        {
            if (DistanceSquared(centre, points[j], points[i]) <= reachSquared)
                return true;
        }
        return false;
    }

    private static float DistanceSquared(AetherVector2 p, AetherVector2 a, AetherVector2 b)
    {
        var abX = b.X - a.X;
        var abY = b.Y - a.Y;
        var length = abX * abX + abY * abY;
        var t = length > 0f ? Math.Clamp(((p.X - a.X) * abX + (p.Y - a.Y) * abY) / length, 0f, 1f) : 0f;
        var dx = p.X - (a.X + abX * t);
        var dy = p.Y - (a.Y + abY * t);
        return dx * dx + dy * dy;
    }

    // A ground outline is only its edges, and the broad phase sees only them: a probe wholly
    // inside the ground touches none, so outlines are asked directly.
    private Collider2D? EnclosingOutline(AetherVector2 centre)
    {
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if (!collider.IsOnLayer(_queryMask))
                continue;
            var fixtures = collider.Fixtures;
            for (var f = 0; f < fixtures.Count; f++)
            {
                if (fixtures[f].Shape is ChainShape outline && Encloses(outline.Vertices, fixtures[f].Body.GetLocalPoint(ref centre)))
                    return collider;
            }
        }
        return null;
    }

    // Even-odd rule; a loop's closing edge is included, whether or not the list repeats the first point.
    private static bool Encloses(List<AetherVector2> outline, AetherVector2 point)
    {
        var inside = false;
        for (int i = 0, j = outline.Count - 1; i < outline.Count; j = i++)
        {
            var a = outline[i];
            var b = outline[j];
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < a.X + ((point.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y)))
                inside = !inside;
        }
        return inside;
    }
}
