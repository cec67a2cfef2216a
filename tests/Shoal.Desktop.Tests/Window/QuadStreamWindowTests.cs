/*
 * Draws one fixed scene of twelve translucent quads twice, once through a default QuadStream and
 * once through one made with vertexArrays: false, and compares the two screenshots pixel by pixel.
 * The test owns the texture and lends its id to Drawn, which clears, fills a stream, draws it,
 * disposes it and captures the screen. All drawing happens inside the last-frame callback, since
 * textures and draw calls need the open window's graphics context.
 */
using System.Numerics;
using Raylib_cs;
using Shoal.Desktop.Rendering;
using Shoal.Desktop.Screenshots;
using Shoal.Engine.Drawing;
using Shoal.Engine.Scenes;
using static Shoal.Desktop.Tests.Window.TestScene;

namespace Shoal.Desktop.Tests.Window;

[Collection(DisplayCollection.Name)]
public class QuadStreamWindowTests
{
    [WindowFact]
    public void Uploaded_runs_draw_the_very_pixels_of_the_same_quads_through_Raylibs_batch()
    {
        PixelImage? uploaded = null;
        PixelImage? batched = null;
        Capture(new World(), duringLastFrame: _ =>
        {
            var picture = Raylib.LoadTextureFromImage(Raylib.GenImageChecked(16, 16, 4, 4, Color.Orange, Color.DarkBlue));
            uploaded = Drawn(new QuadStream(), picture.Id);
            batched = Drawn(new QuadStream(vertexArrays: false), picture.Id);
            // Unloaded only after both drawings, as each of them still samples it.
            Raylib.UnloadTexture(picture);
        });

        var (a, b) = (uploaded!, batched!);
        var differing = 0;
        var covered = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                if (a.GetPixel(x, y) != b.GetPixel(x, y))
                    differing++;
                if (a.GetPixel(x, y) != (0, 0, 0, 255))
                    covered++;
            }
        }
        Assert.Equal(0, differing);
        // Two equally black pictures would also agree, so a least number of covered pixels proves
        // that something was drawn.
        Assert.InRange(covered, 20_000, a.Width * a.Height);
    }

    // Overlapping translucent quads that take turns between two textures, with a break between runs of one texture.
    private static PixelImage Drawn(QuadStream stream, uint picture)
    {
        // Without the clear the second drawing would blend over the first and differ for that
        // reason alone.
        Raylib.ClearBackground(Color.Black);
        var white = Rlgl.GetTextureIdDefault();
        for (var i = 0; i < 12; i++)
        {
            var corner = new Vector3(20f + 37f * i, 30f + 19f * (i % 5), 0f);
            var size = 60f + 9f * (i % 4);
            var quad = new SpriteQuad(corner, corner + new Vector3(0f, size, 0f), corner + new Vector3(size, size, 0f), corner + new Vector3(size, 0f, 0f),
                corner + new Vector3(size / 2f, size / 2f, 0f), Vector3.UnitZ);
            if (i == 7)
                stream.Break();
            var alpha = (byte)(120 + 10 * i);
            // Colours are premultiplied, each channel no greater than alpha, but for quad 4: its
            // (0, 80, 160) comes with alpha 0, so it adds light and hides nothing behind it.
            stream.Add(i % 3 == 0 ? white : picture, quad, new Vector2(0.1f * (i % 3), 0f), new Vector2(1f, 0.5f + 0.05f * i),
                new Color((byte)(alpha * (i % 2)), (byte)(alpha / 2), alpha, i == 4 ? (byte)0 : alpha));
        }
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        stream.Draw(0, 2);
        // Starts at the run where the first call ended, so that drawing from the middle of the
        // stream is compared too.
        stream.Draw(2, stream.Runs);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        stream.Dispose();
        return ScreenshotWriter.Capture();
    }
}
