using System.Numerics;
using System.Runtime.CompilerServices;

namespace Shoal.Game.Shared.Art.Shapes;

/// <summary>
/// A shape's distances sampled once at pixel centres, so that a complex silhouette can be
/// filled, outlined, shadowed and lit many times for the price of one evaluation.
/// Exact at pixel centres, bilinear in between; beyond the grid it reports the distance to the grid
/// plus the edge value, which is plenty for soft glows.
/// </summary>
internal sealed class BakedShape : Shape
{
    private const int CellSize = 8;

    private readonly float[] _values;
    private readonly int _left;
    private readonly int _top;
    private readonly int _columns;
    private readonly int _rows;

    /// <param name="area">The pixels worth sampling (usually the canvas).</param>
    /// <param name="margin">How far outside the shape distances are still needed.</param>
    public BakedShape(Shape source, BoundingBox area, float margin)
    {
        var box = source.Bounds.Inflate(margin + 1f).Intersect(area);
        if (box.IsEmpty)
        {
            box = new BoundingBox(area.Min, area.Min);
        }

        _left = (int)MathF.Floor(box.Min.X);
        _top = (int)MathF.Floor(box.Min.Y);
        _columns = WholeCells((int)MathF.Ceiling(box.Max.X) - _left);
        _rows = WholeCells((int)MathF.Ceiling(box.Max.Y) - _top);
        _values = new float[_columns * _rows];
        Sample(source);
        Bounds = source.Bounds;
        Deepest = Lowest(_values);
    }

    /// <summary>The union of shapes already baked over the same area: the smaller distance wins.</summary>
    public BakedShape(IReadOnlyList<BakedShape> parts)
    {
        _left = parts.Min(part => part._left);
        _top = parts.Min(part => part._top);
        _columns = parts.Max(part => part._left + part._columns) - _left;
        _rows = parts.Max(part => part._top + part._rows) - _top;
        _values = new float[_columns * _rows];
        Array.Fill(_values, float.MaxValue);
        var bounds = parts[0].Bounds;
        foreach (var part in parts)
        {
            bounds = bounds.Union(part.Bounds);
            for (var y = 0; y < part._rows; y++)
            {
                var target = _values.AsSpan((part._top - _top + y) * _columns + part._left - _left, part._columns);
                var source = part._values.AsSpan(y * part._columns, part._columns);
                for (var x = 0; x < target.Length; x++)
                {
                    target[x] = MathF.Min(target[x], source[x]);
                }
            }
        }

        // pixels no part has sampled lie beyond every part's margin: take the parts' own estimates
        for (var i = 0; i < _values.Length; i++)
        {
            if (_values[i] == float.MaxValue)
            {
                var p = new Vector2(_left + i % _columns + 0.5f, _top + i / _columns + 0.5f);
                _values[i] = parts.Min(part => part.Distance(p));
            }
        }

        Bounds = bounds;
        Deepest = Lowest(_values);
    }

    /// <summary>The most negative sampled distance: how far the shape's innermost pixel is from its edge.</summary>
    public float Deepest { get; }

    public override BoundingBox Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p)
    {
        var gx = p.X - 0.5f - _left;
        var gy = p.Y - 0.5f - _top;
        // most reads are at pixel centres inside the grid: no blending needed
        var ix = (int)gx;
        var iy = (int)gy;
        if (ix == gx && iy == gy && ix >= 0 && iy >= 0 && ix < _columns && iy < _rows)
        {
            return _values[iy * _columns + ix];
        }

        var cx = Math.Clamp(gx, 0f, _columns - 1);
        var cy = Math.Clamp(gy, 0f, _rows - 1);
        var outside = MathF.Sqrt((gx - cx) * (gx - cx) + (gy - cy) * (gy - cy));

        var x0 = (int)cx;
        var y0 = (int)cy;
        var fx = cx - x0;
        var fy = cy - y0;
        var x1 = Math.Min(x0 + 1, _columns - 1);
        var y1 = Math.Min(y0 + 1, _rows - 1);
        var top = Lerp(_values[y0 * _columns + x0], _values[y0 * _columns + x1], fx);
        var bottom = Lerp(_values[y1 * _columns + x0], _values[y1 * _columns + x1], fx);
        return Lerp(top, bottom, fy) + outside;
    }

    /// <summary>The outward direction of the distance (the surface normal near an edge), unit length or zero.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Vector2 Gradient(Vector2 p)
    {
        var g = new Vector2(
            Distance(p + Vector2.UnitX) - Distance(p - Vector2.UnitX),
            Distance(p + Vector2.UnitY) - Distance(p - Vector2.UnitY));
        var length = g.Length();
        return length > 1e-5f ? g / length : Vector2.Zero;
    }

    // Distances change by at most a pixel per pixel, so a cell whose corners are all far enough from
    // the edge cannot contain it and is interpolated, unless its middle shows a ridge; other cells
    // are split, down to single pixels. Only a thin band along edges and ridges is measured exactly.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Sample(Shape source)
    {
        Array.Fill(_values, float.NaN);
        for (var y = 0; y < _rows - 1; y += CellSize)
        {
            for (var x = 0; x < _columns - 1; x += CellSize)
            {
                SampleCell(source, x, y, CellSize);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SampleCell(Shape source, int x, int y, int size)
    {
        var a = ValueOrMeasure(source, x, y);
        var b = ValueOrMeasure(source, x + size, y);
        var c = ValueOrMeasure(source, x, y + size);
        var d = ValueOrMeasure(source, x + size, y + size);
        if (size == 1)
        {
            return;
        }

        var half = size / 2;
        var nearest = MathF.Min(MathF.Min(MathF.Abs(a), MathF.Abs(b)), MathF.Min(MathF.Abs(c), MathF.Abs(d)));
        // far from the edge, and flat enough that the middle agrees with the corners (not across a ridge)
        if (nearest > size * 0.75f + (size > 2 ? 1f : 0.25f)
            && (size <= 2 || MathF.Abs(ValueOrMeasure(source, x + half, y + half) - (a + b + c + d) * 0.25f) < 0.5f))
        {
            var inverse = 1f / size;
            for (var j = 0; j <= size; j++)
            {
                var row = (y + j) * _columns;
                var fy = j * inverse;
                for (var i = 0; i <= size; i++)
                {
                    ref var value = ref _values[row + x + i];
                    if (float.IsNaN(value))
                    {
                        var fx = i * inverse;
                        value = Lerp(Lerp(a, b, fx), Lerp(c, d, fx), fy);
                    }
                }
            }

            return;
        }

        SampleCell(source, x, y, half);
        SampleCell(source, x + half, y, half);
        SampleCell(source, x, y + half, half);
        SampleCell(source, x + half, y + half, half);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private float ValueOrMeasure(Shape source, int x, int y)
    {
        ref var value = ref _values[y * _columns + x];
        if (float.IsNaN(value))
        {
            value = source.Distance(new Vector2(_left + x + 0.5f, _top + y + 0.5f));
        }

        return value;
    }

    // The sampled grid is padded to whole cells plus their far corners.
    private static int WholeCells(int pixels) => (Math.Max(pixels, 1) + CellSize - 1) / CellSize * CellSize + 1;

    private static float Lowest(float[] values)
    {
        var lowest = float.MaxValue;
        foreach (var value in values)
        {
            lowest = MathF.Min(lowest, value);
        }

        return lowest;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
