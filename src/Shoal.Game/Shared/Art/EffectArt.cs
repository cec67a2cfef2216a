/*
 * Paints three small effect pictures in code: a sparkle, a soft dot and a ring. Each method checks
 * its size, sets up a fresh square canvas and gives it a function from a point to a colour with
 * alpha, then returns the canvas as an image. The functions measure distance from the centre as a
 * share of half the size, so a shape keeps its proportions at other sizes. No state is shared
 * between calls.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Shoal.Engine.Drawing;
using Shoal.Game.Shared.Art.Painting;

namespace Shoal.Game.Shared.Art;

/// <summary>Small white-to-warm pictures for the clear burst, meant to be tinted and faded by the host.</summary>
public static class EffectArt
{
    private static readonly Vector3 WarmWhite = new(1f, 0.97f, 0.86f);
    private static readonly Vector3 Gold = new(1f, 0.86f, 0.45f);

    /// <summary>A soft glowing four-pointed sparkle with faint diagonal glints.</summary>
    public static PixelImage CreateBurstParticle(int size = 64)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 4);
        var half = size * 0.5f;
        var canvas = new Canvas(size, size);
        canvas.Cover([MethodImpl(MethodImplOptions.AggressiveOptimization)] (Vector2 p) =>
        {
            var q = (p - new Vector2(half)) / half;
            var r = q.Length();
            if (r >= 1f)
            {
                return Vector4.Zero;
            }

            // Reaches zero at r = 1, so the long arms die out before the circular cut-off instead
            // of ending in a hard edge.
            var fade = (1f - r) * (1f - r);
            var glow = MathF.Exp(-r * r * 9f) * 0.75f;
            var core = MathF.Exp(-r * r * 60f);
            var straight = MathF.Exp(-MathF.Pow(MathF.Min(MathF.Abs(q.X), MathF.Abs(q.Y)) * 16f, 2f)) * fade;
            // Turns the axes by 45 degrees and keeps lengths, so the nearest-axis test used for
            // the straight arms now finds the diagonals.
            var diagonal = new Vector2(q.X + q.Y, q.X - q.Y) * 0.7071f;
            var slanted = MathF.Exp(-MathF.Pow(MathF.Min(MathF.Abs(diagonal.X), MathF.Abs(diagonal.Y)) * 22f, 2f)) * fade * fade * 0.55f;
            var alpha = Math.Clamp(glow + core + straight + slanted, 0f, 1f);
            var colour = Colours.Mix(Gold, WarmWhite, core + straight * 0.6f + (1f - r) * 0.4f);
            return new Vector4(colour, alpha);
        });
        return canvas.ToImage();
    }

    /// <summary>A round white dot with a soft edge, tinted by whatever draws it: snowflakes, sand, petals.</summary>
    public static PixelImage CreateSoftDot(int size = 32)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 4);
        var half = size * 0.5f;
        var canvas = new Canvas(size, size);
        canvas.Cover((Vector2 p) =>
        {
            var r = Vector2.Distance(p, new Vector2(half)) / half;
            // Solid up to r = 0.6, then falling to zero at the rim; squaring softens the tail, so
            // r = 0.8 gives 0.5 and an alpha of 0.25.
            var alpha = Math.Clamp((1f - r) * 2.5f, 0f, 1f);
            return new Vector4(Vector3.One, alpha * alpha);
        });
        return canvas.ToImage();
    }

    /// <summary>A soft shock-wave ring, bright on its leading edge, fading inwards.</summary>
    public static PixelImage CreateRing(int size = 128)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 8);
        var half = size * 0.5f;
        var canvas = new Canvas(size, size);
        canvas.Cover([MethodImpl(MethodImplOptions.AggressiveOptimization)] (Vector2 p) =>
        {
            var r = Vector2.Distance(p, new Vector2(half)) / half;
            const float edge = 0.82f;
            // The falloff is 0.16 wide inwards but 0.05 outwards: brightness drops to about 0.37
            // at r = 0.66 on one side and already at r = 0.87 on the other.
            var band = r < edge
                ? MathF.Exp(-MathF.Pow((edge - r) / 0.16f, 2f))
                : MathF.Exp(-MathF.Pow((r - edge) / 0.05f, 2f));
            var crest = MathF.Exp(-MathF.Pow((r - edge) / 0.025f, 2f)) * 0.5f;
            var alpha = Math.Clamp(band * 0.8f + crest, 0f, 1f) * Canvas.Coverage((r - 0.985f) * half, 1f);
            var colour = Colours.Mix(new Vector3(0.78f, 0.95f, 1f), Vector3.One, crest * 2f);
            return new Vector4(colour, alpha);
        });
        return canvas.ToImage();
    }
}
