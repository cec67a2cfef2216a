/*
 * Gives a circle's signed distance as the distance to its centre less the radius: negative inside,
 * zero on the edge.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Shoal.Game.Shared.Art.Shapes;

internal sealed class CircleShape(Vector2 centre, float radius) : Shape
{
    public override BoundingBox Bounds { get; } = BoundingBox.Around(centre, new Vector2(radius));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p) => Vector2.Distance(p, centre) - radius;
}
