using System.Numerics;

namespace Shoal.Engine.Physics2D;

/// <summary>The first collider a line cast met; <see cref="Collider"/> is null when it met none.</summary>
public readonly record struct RaycastHit2D(Collider2D? Collider, Vector2 Point, Vector2 Normal, float Fraction, float Distance)
{
    public bool HasHit => Collider is not null;
}
