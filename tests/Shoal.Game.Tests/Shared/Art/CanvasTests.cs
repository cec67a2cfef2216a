/*
 * Paints simple shapes on small canvases and reads them back, either as premultiplied floats or as
 * the 8-bit image from ToImage. A FieldShape wraps a function that is negative inside the shape
 * and positive outside, so a constant -10 covers the whole canvas and p.X - 5 covers what lies
 * left of x = 5. The expected values follow from that geometry.
 */
using System.Numerics;
using Shoal.Game.Shared.Art.Painting;
using Shoal.Game.Shared.Art.Shapes;

namespace Shoal.Game.Tests.Shared.Art;

public class CanvasTests
{
    private static readonly Vector4 Red = new(1f, 0f, 0f, 1f);
    private static readonly Vector4 Blue = new(0f, 0f, 1f, 1f);

    [Fact]
    public void Filled_circle_is_solid_inside_clear_outside_with_an_area_true_to_its_radius()
    {
        var canvas = new Canvas(64, 64);
        canvas.Fill(new CircleShape(new Vector2(32f, 32f), 20.25f), Red);

        var coverage = 0f;
        for (var y = 0; y < 64; y++)
        {
            for (var x = 0; x < 64; x++)
            {
                coverage += canvas.Premultiplied(x, y).W;
            }
        }

        // Summed alpha counts an edge pixel by its covered share, so the total approximates the
        // area. The radius squared is 20.25 * 20.25, about 410, giving about 1288 pixels with 1%
        // allowed either way.
        Assert.Equal(MathF.PI * 410f, coverage, 410f * MathF.PI * 0.01f);
        Assert.Equal(Red, canvas.Premultiplied(32, 32));
        Assert.Equal(Vector4.Zero, canvas.Premultiplied(2, 2));
        // Pixel 52 spans x from 52 to 53 and the circle ends at 52.25, so it is only partly
        // covered.
        Assert.InRange(canvas.Premultiplied(52, 32).W, 0.05f, 0.95f);
    }

    [Fact]
    public void Translucent_paint_composites_over_what_is_there()
    {
        var canvas = new Canvas(4, 1);
        var everything = new FieldShape(_ => -10f);
        // The small circle limits the blue to the left end, leaving pixel 3 empty for the second
        // check.
        canvas.Fill(everything, Blue, new CircleShape(new Vector2(0.5f, 0.5f), 1f));
        canvas.Fill(everything, Red.WithAlpha(0.5f));

        var image = canvas.ToImage();

        // Half red over solid blue leaves 0.5 of each, and 0.5 * 255 = 127.5 rounds to 128.
        Assert.Equal((128, 0, 128, 255), image.GetPixel(0, 0));
        // over nothing, a half-transparent colour keeps its own colour and half alpha
        Assert.Equal((255, 0, 0, 128), image.GetPixel(3, 0));
    }

    [Fact]
    public void Clip_limits_a_fill_and_softness_widens_its_edge()
    {
        var canvas = new Canvas(40, 40);
        var disc = new CircleShape(new Vector2(20f, 20f), 10f);
        // The clip is negative left of x = 20, so it removes the right half of the disc: x = 25 is
        // inside the disc but stays empty.
        canvas.Fill(disc, Red, clip: new FieldShape(p => p.X - 20f));
        Assert.Equal(1f, canvas.Premultiplied(15, 20).W);
        Assert.Equal(0f, canvas.Premultiplied(25, 20).W);

        var soft = new Canvas(40, 40);
        soft.Fill(disc, Red, softness: 8f);
        var crisp = new Canvas(40, 40);
        crisp.Fill(disc, Red);
        // Pixel 32 begins 2 pixels outside the disc's edge at x = 30 and pixel 27 lies just inside
        // it. The soft edge must reach both, the crisp one neither.
        Assert.True(soft.Premultiplied(32, 20).W > 0f && crisp.Premultiplied(32, 20).W == 0f);
        Assert.True(soft.Premultiplied(27, 20).W < 1f && crisp.Premultiplied(27, 20).W == 1f);
    }

    [Fact]
    public void Shader_recolours_inside_its_region_and_keeps_alpha()
    {
        var canvas = new Canvas(10, 1);
        canvas.Fill(new FieldShape(_ => -10f), Red.WithAlpha(0.5f));
        // The shader moves red into green and returns no alpha, so the 128 expected below must
        // come from the canvas.
        canvas.Apply(new FieldShape(p => p.X - 5f), (_, colour) => new Vector3(0f, colour.X, 0f));

        var image = canvas.ToImage();

        Assert.Equal((0, 255, 0, 128), image.GetPixel(1, 0));
        Assert.Equal((255, 0, 0, 128), image.GetPixel(8, 0));
    }

    [Fact]
    public void Mirrored_image_swaps_left_and_right()
    {
        var canvas = new Canvas(8, 2);
        // Fills columns 0 and 1 only, so after mirroring the paint must be in columns 6 and 7.
        canvas.Fill(new FieldShape(p => p.X - 2f), Red);

        var image = canvas.ToImage(mirrored: true);

        Assert.Equal(255, image.GetPixel(7, 1).A);
        Assert.Equal(0, image.GetPixel(0, 1).A);
    }
}
