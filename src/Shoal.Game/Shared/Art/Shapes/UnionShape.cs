using System.Numerics;
using System.Runtime.CompilerServices;

namespace Shoal.Game.Shared.Art.Shapes;

/// <summary>
/// Several shapes as one. A positive <c>smoothness</c> (pixels) blends the joins like soft
/// flesh, so fins and heads grow out of a body instead of being pinned on.
/// </summary>
internal sealed class UnionShape : Shape
{
    private readonly Shape[] _parts;
    private readonly BoundingBox[] _boxes;
    private readonly float _smoothness;

    public UnionShape(float smoothness, params Shape[] parts)
    {
        if (parts.Length == 0)
        {
            throw new ArgumentException("A union needs at least one part.", nameof(parts));
        }

        _parts = parts;
        _boxes = parts.Select(part => part.Bounds).ToArray();
        _smoothness = MathF.Max(smoothness, 0f);
        var bounds = parts[0].Bounds;
        foreach (var part in parts)
        {
            bounds = bounds.Union(part.Bounds);
        }

        Bounds = bounds;
    }

    public UnionShape(params Shape[] parts)
        : this(0f, parts)
    {
    }

    public override BoundingBox Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p)
    {
        var k = _smoothness;
        var d = float.MaxValue;
        for (var i = 0; i < _parts.Length; i++)
        {
            // a part whose box is further than the blend reach cannot change the result
            if (_boxes[i].DistanceOutside(p) >= d + k)
            {
                continue;
            }

            d = SmoothMin(d, _parts[i].Distance(p), k);
        }

        return d;
    }

    internal static float SmoothMin(float a, float b, float k)
    {
        if (k <= 0f || MathF.Abs(a - b) >= k)
        {
            return MathF.Min(a, b);
        }

        var h = 0.5f + 0.5f * (b - a) / k;
        return b + (a - b) * h - k * h * (1f - h);
    }
}
