using System.Numerics;
using System.Runtime.CompilerServices;

namespace Shoal.Game.Shared.Art.Shapes;

/// <summary>
/// A shape from any distance function, for patterns (stripes, scales, noise blobs) that are
/// meant to be clipped to something else and so may fill the whole plane.
/// </summary>
internal sealed class FieldShape(Func<Vector2, float> distance, BoundingBox bounds) : Shape
{
    public FieldShape(Func<Vector2, float> distance)
        : this(distance, BoundingBox.Everything)
    {
    }

    public override BoundingBox Bounds => bounds;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p) => distance(p);
}
