/*
 * Finds where a ray enters a box around the collider's Center by narrowing one interval against
 * its three pairs of faces.
 */
using System.Numerics;

namespace Shoal.Engine.Collision;

public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    protected override float? IntersectLocal(Vector3 origin, Vector3 direction)
    {
        float near = float.NegativeInfinity, far = float.PositiveInfinity;
        var half = Size * 0.5f;
        if (!ClipSlab(origin, direction, Vector3.UnitX, half.X, ref near, ref far)
            || !ClipSlab(origin, direction, Vector3.UnitY, half.Y, ref near, ref far)
            || !ClipSlab(origin, direction, Vector3.UnitZ, half.Z, ref near, ref far))
            return null;
        // From inside the box near is negative, so Entry gives 0.
        return Entry(near, far);
    }
}
