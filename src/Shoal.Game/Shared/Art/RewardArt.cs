using System.Numerics;
using Shoal.Engine.Drawing;
using Shoal.Game.Shared.Art.Painting;

namespace Shoal.Game.Shared.Art;

/// <summary>The reward panel's pictures: the gift box (drawn turned, since the interface does not turn pictures), the sunburst and the coin.</summary>
public static class RewardArt
{
    private static readonly Vector3 BoxRed = new(0.9f, 0.22f, 0.3f);
    private static readonly Vector3 Ribbon = new(1f, 0.82f, 0.25f);
    private static readonly Vector3 CoinGold = new(1f, 0.78f, 0.2f);
    private static readonly Vector3 CoinDark = new(0.78f, 0.5f, 0.08f);

    /// <summary>A wrapped gift with a bow, turned by <paramref name="degrees"/> about its middle (counter-clockwise on screen).</summary>
    public static PixelImage CreateGiftBox(float degrees, int size = 192)
    {
        var half = size * 0.5f;
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        var canvas = new Canvas(size, size);
        canvas.Cover(p =>
        {
            // Into the box's own frame, in units of half the picture, y up.
            var d = (p - new Vector2(half)) / half;
            var q = new Vector2(cos * d.X - sin * d.Y, sin * d.X + cos * d.Y) * new Vector2(1f, -1f);
            return Gift(q, 1.5f / half);
        });
        return canvas.ToImage();
    }

    private static Vector4 Gift(Vector2 q, float pixel)
    {
        var body = Box(q, new Vector2(0f, -0.22f), new Vector2(0.55f, 0.42f));
        var lid = Box(q, new Vector2(0f, 0.26f), new Vector2(0.63f, 0.12f));
        var loopLeft = Vector2.Distance(q, new Vector2(-0.2f, 0.52f)) / 0.2f - 1f;
        var loopRight = Vector2.Distance(q, new Vector2(0.2f, 0.52f)) / 0.2f - 1f;
        var bow = MathF.Min(loopLeft, loopRight) * 0.2f;
        var inside = MathF.Min(MathF.Min(body, lid), bow);
        var alpha = Math.Clamp(0.5f - inside / pixel, 0f, 1f);
        if (alpha <= 0f)
            return Vector4.Zero;
        var ribbon = MathF.Abs(q.X) < 0.1f || (lid <= 0f && MathF.Abs(q.Y - 0.26f) < 0.05f) || bow <= 0f;
        var colour = ribbon ? Ribbon : BoxRed;
        // Lit from the top left, darker towards the bottom right.
        var shade = 1.05f - 0.25f * (q.Y * -0.5f + q.X * 0.5f + 0.5f);
        if (lid <= 0f && !ribbon)
            shade *= 1.08f;
        return new Vector4(colour * shade, alpha);
    }

    private static float Box(Vector2 q, Vector2 centre, Vector2 half)
    {
        var d = Vector2.Abs(q - centre) - half;
        return MathF.Max(d.X, d.Y);
    }

    /// <summary>Soft warm rays round a glow, to be tinted and faded behind the reward.</summary>
    public static PixelImage CreateSunburst(int size = 512)
    {
        var half = size * 0.5f;
        var canvas = new Canvas(size, size);
        canvas.Cover(p =>
        {
            var d = (p - new Vector2(half)) / half;
            var r = d.Length();
            if (r >= 1f)
                return Vector4.Zero;
            var rays = 0.5f + 0.5f * MathF.Cos(MathF.Atan2(d.Y, d.X) * 12f);
            rays = MathF.Pow(rays, 3f);
            var fade = (1f - r) * (1f - r);
            var glow = MathF.Exp(-r * r * 6f);
            var alpha = Math.Clamp(rays * fade * 0.75f + glow * 0.8f, 0f, 1f);
            return new Vector4(Vector3.Lerp(new Vector3(1f, 0.74f, 0.25f), new Vector3(1f, 0.97f, 0.8f), glow), alpha);
        });
        return canvas.ToImage();
    }

    /// <summary>A gold coin with a raised rim and a star.</summary>
    public static PixelImage CreateCoin(int size = 96)
    {
        var half = size * 0.5f;
        var canvas = new Canvas(size, size);
        canvas.Cover(p =>
        {
            var d = (p - new Vector2(half)) / (half - 1f);
            var r = d.Length();
            var alpha = Math.Clamp((1f - r) * half, 0f, 1f);
            if (alpha <= 0f)
                return Vector4.Zero;
            var angle = MathF.Atan2(d.Y, d.X) + MathF.PI / 2f;
            var star = 0.3f + 0.14f * MathF.Cos(angle * 5f);
            var colour = r > 0.8f ? CoinDark : r > 0.72f ? CoinGold * 1.1f : r < star ? CoinGold * 1.12f : CoinGold;
            var shine = 1.1f - 0.3f * (d.Y * 0.5f + 0.5f);
            return new Vector4(Vector3.Min(colour * shine, Vector3.One), alpha);
        });
        return canvas.ToImage();
    }
}
