using System.Numerics;
using System.Runtime.CompilerServices;

namespace Shoal.Game.Shared.Art.Shapes;

/// <summary>A band of the given thickness centred on another shape's edge: a stroke.</summary>
internal sealed class ShellShape(Shape inner, float thickness) : Shape
{
    public override BoundingBox Bounds { get; } = inner.Bounds.Inflate(thickness * 0.5f);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p) => MathF.Abs(inner.Distance(p)) - thickness * 0.5f;
}
