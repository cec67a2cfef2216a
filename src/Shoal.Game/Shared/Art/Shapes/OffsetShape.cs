using System.Numerics;
using System.Runtime.CompilerServices;

namespace Shoal.Game.Shared.Art.Shapes;

/// <summary>A shape grown outwards (positive) or shrunk (negative) by a number of pixels, rounding its corners.</summary>
internal sealed class OffsetShape(Shape inner, float amount) : Shape
{
    public override BoundingBox Bounds { get; } = inner.Bounds.Inflate(MathF.Max(amount, 0f));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p) => inner.Distance(p) - amount;
}
