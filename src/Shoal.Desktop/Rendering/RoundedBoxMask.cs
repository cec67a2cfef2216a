namespace Shoal.Desktop.Rendering;

/// <summary>
/// Coverage masks for nine-slice panels, one byte of alpha per pixel: a rounded box filled, its edge
/// as a ring, or its soft shadow. A mask is <see cref="Side"/> pixels square: a corner of
/// <c>corner</c> pixels on each side of a two-pixel straight middle that stretches to any size.
/// </summary>
internal static class RoundedBoxMask
{
    public static int Side(int corner) => 2 * corner + 2;

    /// <summary>A box with corners of <paramref name="radius"/> pixels, edges smoothed over one pixel.</summary>
    public static byte[] Fill(int radius) => Build(radius, 0, d => Coverage(d));

    /// <summary>The box's outline, <paramref name="width"/> pixels wide, inside its edge.</summary>
    public static byte[] Ring(int radius, float width) => Build(radius, 0, d => Coverage(d) * Coverage(-d - width));

    /// <summary>The box's shadow, fading over <paramref name="blur"/> pixels either side of its edge; the mask's corner is radius + blur.</summary>
    public static byte[] Shadow(int radius, int blur) => Build(radius, blur, d => 1f - SmoothStep(-blur, blur, d));

    private static byte[] Build(int radius, int margin, Func<float, float> alpha)
    {
        var corner = radius + margin;
        var side = Side(corner);
        var mask = new byte[side * side];
        var center = side / 2f;
        // The box's half size less its radius: one pixel, the straight middle.
        var inner = center - margin - radius;
        for (var y = 0; y < side; y++)
        {
            for (var x = 0; x < side; x++)
            {
                var qx = MathF.Abs(x + 0.5f - center) - inner;
                var qy = MathF.Abs(y + 0.5f - center) - inner;
                var outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
                var distance = outside + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
                mask[y * side + x] = (byte)(Math.Clamp(alpha(distance), 0f, 1f) * 255f + 0.5f);
            }
        }
        return mask;
    }

    // Pixel coverage of a shape whose edge lies at signed distance d (negative inside).
    private static float Coverage(float d) => Math.Clamp(0.5f - d, 0f, 1f);

    private static float SmoothStep(float from, float to, float x)
    {
        if (to <= from)
            return x < from ? 0f : 1f;
        var t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
