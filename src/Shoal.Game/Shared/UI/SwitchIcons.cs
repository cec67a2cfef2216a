/*
 * Paints the switch pictures from shapes described by distance functions. CreateMusic and
 * CreateSound build a glyph for the size asked and pass it to Paint, which lays down shadow, glyph
 * and, while off, the strike, each fill covering the ones before it. Coordinates are fractions of
 * the size, so a picture keeps its proportions at any size Paint accepts.
 */
using System.Numerics;
using Shoal.Engine.Drawing;
using Shoal.Game.Shared.Art.Painting;
using Shoal.Game.Shared.Art.Shapes;

namespace Shoal.Game.Shared.UI;

/// <summary>
/// The pictures of the sound switches: a music note and a loudspeaker, bright while on, dimmed and
/// struck through while off, so the state reads without colour.
/// </summary>
public static class SwitchIcons
{
    private static readonly Vector4 OnColour = Colours.Hex(0xFFFFFF);
    private static readonly Vector4 OffColour = Colours.Hex(0x8DA4B8);
    private static readonly Vector4 StrikeColour = Colours.Hex(0xFF5A6A);
    private static readonly Vector4 Shadow = new(0f, 0f, 0f, 0.3f);

    public static PixelImage CreateMusic(bool on, int size = 96) => Paint(size, on, MusicNote(size));

    public static PixelImage CreateSound(bool on, int size = 96) => Paint(size, on, Speaker(size, on));

    private static PixelImage Paint(int size, bool on, Shape glyph)
    {
        // Sizes below 24 throw.
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 24);
        var canvas = new Canvas(size, size);
        // The shadow goes first to lie beneath the glyph; at size 96 it sits 2.4 pixels lower.
        canvas.Fill(new OffsetGlyph(glyph, new Vector2(0f, size * 0.025f)), Shadow, softness: size * 0.04f);
        canvas.Fill(glyph, on ? OnColour : OffColour);
        if (!on)
        {
            var strike = new CapsuleShape(new Vector2(size * 0.2f, size * 0.2f), new Vector2(size * 0.8f, size * 0.8f), size * 0.05f);
            // A wider dark copy under the strike leaves a rim that parts it from the glyph.
            canvas.Fill(strike.Grow(size * 0.03f), new Vector4(0.05f, 0.12f, 0.22f, 0.9f));
            canvas.Fill(strike, StrikeColour);
        }
        return canvas.ToImage();
    }

    // Two beamed quavers.
    private static Shape MusicNote(int size)
    {
        Vector2 At(float x, float y) => new(x * size, y * size);
        // The beam's ends below reach out by the same 0.035, so change them together or the beam
        // no longer lines up with the stems.
        var stem = size * 0.035f;
        return new UnionShape(
            new EllipseShape(At(0.33f, 0.72f), At(0.11f, 0.08f), -20f),
            new EllipseShape(At(0.66f, 0.64f), At(0.11f, 0.08f), -20f),
            new CapsuleShape(At(0.42f, 0.7f), At(0.42f, 0.26f), stem),
            new CapsuleShape(At(0.75f, 0.62f), At(0.75f, 0.18f), stem),
            new PolygonShape(At(0.42f - 0.035f, 0.24f), At(0.75f + 0.035f, 0.15f), At(0.75f + 0.035f, 0.27f), At(0.42f - 0.035f, 0.36f)));
    }

    // A loudspeaker; while on, two sound waves in front of it.
    private static Shape Speaker(int size, bool on)
    {
        Vector2 At(float x, float y) => new(x * size, y * size);
        var body = new PolygonShape(At(0.16f, 0.39f), At(0.3f, 0.39f), At(0.5f, 0.22f), At(0.5f, 0.78f), At(0.3f, 0.61f), At(0.16f, 0.61f));
        if (!on)
            return body;
        var centre = At(0.5f, 0.5f);
        // A wedge opening to the right, 45 degrees to either side of its tip: 0.65 across and 0.65
        // up or down. It keeps only the part of each ring in front of the speaker.
        var front = new PolygonShape(At(0.55f, 0.5f), At(1.2f, -0.15f), At(1.2f, 1.15f));
        var near = new Clipped(new CircleShape(centre, size * 0.17f).Shell(size * 0.065f), front);
        var far = new Clipped(new CircleShape(centre, size * 0.32f).Shell(size * 0.065f), front);
        return new UnionShape(body, near, far);
    }

    /// <summary>The part of one shape inside another.</summary>
    private sealed class Clipped(Shape shape, Shape within) : Shape
    {
        /// <summary>
        /// The overlap cannot reach beyond the first shape, so that shape's bounds are large
        /// enough.
        /// </summary>
        public override BoundingBox Bounds => shape.Bounds;

        /// <summary>
        /// Distances are negative inside, so the larger of the two is negative only where a point
        /// lies in both shapes.
        /// </summary>
        public override float Distance(Vector2 p) => MathF.Max(shape.Distance(p), within.Distance(p));
    }

    /// <summary>A shape moved by an offset.</summary>
    private sealed class OffsetGlyph(Shape shape, Vector2 by) : Shape
    {
        public override BoundingBox Bounds => shape.Bounds.Translate(by);

        /// <summary>
        /// The point moves back by the offset while the bounds move forward by it: with an offset
        /// of (0, 2.4), point (10, 12.4) is measured at (10, 10).
        /// </summary>
        public override float Distance(Vector2 p) => shape.Distance(p - by);
    }
}
