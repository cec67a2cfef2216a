/*
 * Measures distance to a resized, shifted shape by taking the query point back into the inner
 * shape's space and scaling the answer to match.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Shoal.Game.Shared.Art.Shapes;

/// <summary>A shape scaled uniformly about the origin and then moved: p' = p * scale + offset.</summary>
internal sealed class ScaledShape : Shape
{
    private readonly Shape _inner;
    private readonly float _scale;
    private readonly Vector2 _offset;

    public ScaledShape(Shape inner, float scale, Vector2 offset)
    {
        // A positive scale keeps Min and Max in order and the distance's sign intact, and rules
        // out division by zero in Distance.
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(scale);
        _inner = inner;
        _scale = scale;
        _offset = offset;
        var box = inner.Bounds;
        Bounds = new BoundingBox(box.Min * scale + offset, box.Max * scale + offset);
    }

    public override BoundingBox Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p) => _inner.Distance((p - _offset) / _scale) * _scale;
}
