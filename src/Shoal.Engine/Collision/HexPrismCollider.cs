using System.Numerics;

namespace Shoal.Engine.Collision;

/// <summary>
/// A hexagonal prism standing on the local XZ plane, its axis along local Y: flat top and bottom
/// edges along X, corners at ±Width/2 on X. Width and Depth may differ for a stretched hexagon.
/// </summary>
public sealed class HexPrismCollider : Collider
{
    public float Width { get; set; } = 1f;
    public float Depth { get; set; } = 0.866f;
    public float Height { get; set; } = 0.1f;

    protected override float? IntersectLocal(Vector3 origin, Vector3 direction)
    {
        float near = float.NegativeInfinity, far = float.PositiveInfinity;
        var halfWidth = Width * 0.5f;
        var halfDepth = Depth * 0.5f;
        if (!ClipSlab(origin, direction, Vector3.UnitY, Height * 0.5f, ref near, ref far)
            || !ClipSlab(origin, direction, Vector3.UnitZ, halfDepth, ref near, ref far))
            return null;
        // The two slanted slabs run from the corner (w/2, 0) to (w/4, d/2) and its mirror image.
        var slant = Vector3.Normalize(new Vector3(halfDepth, 0f, halfWidth * 0.5f));
        var slantExtent = Vector3.Dot(slant, new Vector3(halfWidth, 0f, 0f));
        var mirrored = slant with { Z = -slant.Z };
        if (!ClipSlab(origin, direction, slant, slantExtent, ref near, ref far)
            || !ClipSlab(origin, direction, mirrored, slantExtent, ref near, ref far))
            return null;
        return Entry(near, far);
    }
}
