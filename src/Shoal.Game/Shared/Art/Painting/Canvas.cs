using System.Numerics;
using System.Runtime.CompilerServices;
using Shoal.Engine.Drawing;
using Shoal.Game.Shared.Art.Shapes;

namespace Shoal.Game.Shared.Art.Painting;

/// <summary>
/// A float RGBA surface (premultiplied while drawing) that shapes are composited onto with
/// "over", anti-aliased from their signed distances. Turned into a <see cref="PixelImage"/> at the end.
/// </summary>
internal sealed class Canvas
{
    // One array per channel: a 128 x 128 picture then stays out of the large object heap, whose
    // collections would otherwise run all the time while fish are drawn.
    private readonly float[] _red;
    private readonly float[] _green;
    private readonly float[] _blue;
    private readonly float[] _alpha;

    public Canvas(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        _red = new float[width * height];
        _green = new float[width * height];
        _blue = new float[width * height];
        _alpha = new float[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    public BoundingBox Area => new(Vector2.Zero, new Vector2(Width, Height));

    public void Fill(Shape shape, Vector4 colour, Shape? clip = null, float softness = 1f, bool trueDistance = false) =>
        Fill(shape, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (Vector2 _) => colour, clip, softness, trueDistance);

    /// <param name="softness">Width in pixels of the edge ramp: 1 is a crisp anti-aliased edge, more is a blur.</param>
    /// <param name="trueDistance">
    /// The shape never overstates how far its edge is, so runs of pixels that cannot reach it are
    /// skipped: much faster for thin shapes in big boxes (not for stretched pattern fields).
    /// </param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Shape shape, Paint paint, Shape? clip = null, float softness = 1f, bool trueDistance = false)
    {
        softness = MathF.Max(softness, 1f);
        if (!TryPixelRange(shape.Bounds.Inflate(softness), clip, out var x0, out var y0, out var x1, out var y1))
        {
            return;
        }

        for (var y = y0; y < y1; y++)
        {
            var row = y * Width;
            for (var x = x0; x < x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var distance = shape.Distance(p);
                var coverage = Coverage(distance, softness);
                if (coverage <= 0f)
                {
                    if (trueDistance)
                    {
                        // the edge is at least this many pixels away along the row too
                        x += Math.Max((int)(distance - softness) - 1, 0);
                    }

                    continue;
                }

                if (clip is not null)
                {
                    coverage *= Coverage(clip.Distance(p), 1f);
                    if (coverage <= 0f)
                    {
                        continue;
                    }
                }

                var colour = paint(p);
                var alpha = colour.W * coverage;
                if (alpha <= 0f)
                {
                    continue;
                }

                var i = row + x;
                var keep = 1f - alpha;
                _red[i] = colour.X * alpha + _red[i] * keep;
                _green[i] = colour.Y * alpha + _green[i] * keep;
                _blue[i] = colour.Z * alpha + _blue[i] * keep;
                _alpha[i] = alpha + _alpha[i] * keep;
            }
        }
    }

    /// <summary>Recolours what is already drawn inside <paramref name="region"/>, keeping its alpha.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Apply(Shape region, Shader shader, Shape? clip = null)
    {
        if (!TryPixelRange(region.Bounds.Inflate(1f), clip, out var x0, out var y0, out var x1, out var y1))
        {
            return;
        }

        for (var y = y0; y < y1; y++)
        {
            var row = y * Width;
            for (var x = x0; x < x1; x++)
            {
                var i = row + x;
                var alpha = _alpha[i];
                if (alpha <= 0f)
                {
                    continue;
                }

                var p = new Vector2(x + 0.5f, y + 0.5f);
                var coverage = Coverage(region.Distance(p), 1f);
                if (clip is not null && coverage > 0f)
                {
                    coverage *= Coverage(clip.Distance(p), 1f);
                }

                if (coverage <= 0f)
                {
                    continue;
                }

                var straight = new Vector3(_red[i], _green[i], _blue[i]) / alpha;
                var shaded = Vector3.Clamp(shader(p, straight), Vector3.Zero, Vector3.One);
                var mixed = Vector3.Lerp(straight, shaded, coverage) * alpha;
                _red[i] = mixed.X;
                _green[i] = mixed.Y;
                _blue[i] = mixed.Z;
            }
        }
    }

    /// <summary>Puts every pixel through <paramref name="paint"/>, replacing what was there (for full-frame art).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Cover(Paint paint)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var c = paint(new Vector2(x + 0.5f, y + 0.5f));
                var i = y * Width + x;
                _red[i] = c.X * c.W;
                _green[i] = c.Y * c.W;
                _blue[i] = c.Z * c.W;
                _alpha[i] = c.W;
            }
        }
    }

    public Vector4 Premultiplied(int x, int y)
    {
        var i = y * Width + x;
        return new Vector4(_red[i], _green[i], _blue[i], _alpha[i]);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public PixelImage ToImage(bool mirrored = false)
    {
        var image = new PixelImage(Width, Height);
        var bytes = image.Pixels;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var source = Premultiplied(mirrored ? Width - 1 - x : x, y);
                var i = (y * Width + x) * 4;
                var alpha = Math.Clamp(source.W, 0f, 1f);
                if (alpha <= 0.5f / 255f)
                {
                    continue;
                }

                var inverse = 1f / alpha;
                bytes[i] = ToByte(source.X * inverse);
                bytes[i + 1] = ToByte(source.Y * inverse);
                bytes[i + 2] = ToByte(source.Z * inverse);
                bytes[i + 3] = ToByte(alpha);
            }
        }

        return image;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static float Coverage(float distance, float softness)
    {
        var t = Math.Clamp(0.5f - distance / softness, 0f, 1f);
        return softness > 1f ? t * t * (3f - 2f * t) : t;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);

    // The pixels of the box, within the clip's bounds when there is one.
    private bool TryPixelRange(BoundingBox box, Shape? clip, out int x0, out int y0, out int x1, out int y1)
    {
        if (clip is not null)
            box = box.Intersect(clip.Bounds.Inflate(1f));
        x0 = Math.Max((int)MathF.Floor(box.Min.X), 0);
        y0 = Math.Max((int)MathF.Floor(box.Min.Y), 0);
        x1 = Math.Min((int)MathF.Ceiling(box.Max.X), Width);
        y1 = Math.Min((int)MathF.Ceiling(box.Max.Y), Height);
        return x0 < x1 && y0 < y1;
    }
}
