using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Transform = Shoal.Engine.Scenes.Transform;

namespace Shoal.Engine.Physics2D;

/// <summary>
/// A library body tied to a Transform: x and y of the position, rotation about z. The body takes the
/// Transform when code has moved it since the last sync, and moving bodies write theirs back after a step.
/// </summary>
internal sealed class PhysicsBody
{
    private Vector2 _syncedPosition;
    private float _syncedAngle;

    public PhysicsBody(Body body, Transform transform, Rigidbody2D? owner)
    {
        Body = body;
        Transform = transform;
        Owner = owner;
        body.Tag = this;
        (_syncedPosition, _syncedAngle) = ReadTransform();
        body.SetTransform(_syncedPosition.ToAether(), _syncedAngle);
    }

    public Body Body { get; }
    public Transform Transform { get; }

    /// <summary>Null for the static body of a collider whose object has no Rigidbody2D.</summary>
    public Rigidbody2D? Owner { get; }

    /// <summary>Takes a position or rotation that code gave the Transform since the last sync.</summary>
    public void TakeTransform()
    {
        var (position, angle) = ReadTransform();
        if (position == _syncedPosition && angle == _syncedAngle)
            return;
        _syncedPosition = position;
        _syncedAngle = angle;
        Body.SetTransform(position.ToAether(), angle);
        if (Body.BodyType != BodyType.Static)
            Body.Awake = true;
    }

    public void WriteTransform()
    {
        if (Body.BodyType == BodyType.Static)
            return;
        var position = Body.Position.ToNumerics();
        var angle = Body.Rotation;
        if (position == _syncedPosition && angle == _syncedAngle)
            return;
        var z = Transform.Position.Z;
        Transform.Position = new Vector3(position, z);
        if (angle != _syncedAngle)
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        // Remember what the Transform reports, not what was written: a parent's matrix may round it,
        // and a rounded read-back must not look like a teleport next step.
        (_syncedPosition, _syncedAngle) = ReadTransform();
    }

    private (Vector2 Position, float Angle) ReadTransform()
    {
        var position = Transform.Position;
        var right = Vector3.Transform(Vector3.UnitX, Transform.Rotation);
        return (new Vector2(position.X, position.Y), MathF.Atan2(right.Y, right.X));
    }
}
