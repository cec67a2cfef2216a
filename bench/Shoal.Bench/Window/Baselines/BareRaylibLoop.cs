/*
 * Times a minimal Raylib-cs loop over a scene's flat sprites as a yardstick. Run copies the
 * sprites' corners and tints once, opens a window, uploads the pictures and then draws the same
 * quads each frame. Corners, Quad and Upload are its building blocks and fix shared conventions
 * for corner order and pixel format; Close ends what Run set up.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Shoal.Engine.Drawing;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;

namespace Shoal.Bench.Window.Baselines;

/// <summary>
/// The baseline: the same background, hexagons and fish pictures as "Game1", at the same places,
/// drawn by a plain hand-written Raylib-cs loop (quads grouped by texture, depth-tested).
/// </summary>
public static class BareRaylibLoop
{
    public static (double[] FrameMilliseconds, long Pixels) Run(World scene, int frames)
    {
        // Corners are worked out once, before the window opens, so the timed frames carry no
        // transform work. Billboards, whose corners would depend on the camera, and sprites
        // without a picture are left out.
        var quads = scene.Renderers
            .OfType<SpriteRenderer>()
            .Where(r => r.Sprite is not null && !r.Billboard)
            .Select(r => (Image: r.Sprite!.Image, Corners: Corners(r), Tint: r.Material.Color * r.Color))
            .ToList();
        var camera = scene.MainCamera!;
        var background = camera.Background!.Image;

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        // Upload needs the graphics context that this call creates, so textures are loaded after
        // it.
        Raylib.InitWindow(1280, 720, "baseline");
        // Zero removes raylib's frame cap, so the times are not padded with waiting.
        Raylib.SetTargetFPS(0);
        // Sprites that share a picture share one texture, which lets the groups below draw them
        // under a single texture binding.
        var textures = quads.Select(q => q.Image).Append(background).Distinct().ToDictionary(i => i, Upload);
        var groups = quads.GroupBy(q => q.Image).ToList();
        var view = new Camera3D(camera.Transform.Position, camera.Transform.Position + camera.Forward, Vector3.UnitY, camera.FieldOfView, CameraProjection.Perspective);
        // The first frame is counted, untimed as the first frames are: the pixels this loop shades.
        var counter = SamplesPassedQuery.TryCreate();
        long pixels = 0;
        var times = new double[frames];
        var clock = new Stopwatch();
        for (var f = 0; f < frames && !Raylib.WindowShouldClose(); f++)
        {
            clock.Restart();
            Raylib.BeginDrawing();
            // The counter opens before the background is drawn, so the pixels include the
            // background as well as the sprites.
            if (f == 0)
                counter?.Begin();
            Raylib.ClearBackground(Raylib_cs.Color.DarkBlue);
            var back = textures[background];
            Raylib.DrawTexturePro(back, new Rectangle(0, 0, back.Width, back.Height), new Rectangle(0, 0, 1280, 720), Vector2.Zero, 0, Raylib_cs.Color.White);
            Raylib.BeginMode3D(view);
            foreach (var group in groups)
            {
                Rlgl.SetTexture(textures[group.Key].Id);
                Rlgl.Begin(DrawMode.Quads);
                foreach (var (_, corners, tint) in group)
                    Quad(corners, tint);
                Rlgl.End();
                Rlgl.SetTexture(0);
            }
            Raylib.EndMode3D();
            if (f == 0 && counter is not null)
            {
                // Rlgl holds vertices back in a batch; they must reach the graphics card before
                // the query ends, or they would be missing from the count.
                Rlgl.DrawRenderBatchActive();
                pixels = counter.End();
            }
            Raylib.EndDrawing();
            // Read after EndDrawing, so the time covers the final flush and the buffer swap.
            times[f] = clock.Elapsed.TotalMilliseconds;
        }
        Close(textures.Values, counter);
        return (times, pixels);
    }

    /// <summary>One textured quad inside an open Rlgl quads batch, corners in the order <see cref="Corners"/> gives.</summary>
    internal static void Quad(Vector3[] corners, Shoal.Engine.Rendering.Color tint)
    {
        // Rlgl attaches the current colour and texture coordinate to a vertex when Vertex3f is
        // called, so both must be set before it.
        Rlgl.Color4f(tint.R, tint.G, tint.B, tint.A);
        Rlgl.TexCoord2f(0, 0); Rlgl.Vertex3f(corners[0].X, corners[0].Y, corners[0].Z);
        Rlgl.TexCoord2f(0, 1); Rlgl.Vertex3f(corners[1].X, corners[1].Y, corners[1].Z);
        Rlgl.TexCoord2f(1, 1); Rlgl.Vertex3f(corners[2].X, corners[2].Y, corners[2].Z);
        Rlgl.TexCoord2f(1, 0); Rlgl.Vertex3f(corners[3].X, corners[3].Y, corners[3].Z);
    }

    /// <summary>Frees what a baseline loop set up: its textures, the pixel counter and the window.</summary>
    internal static void Close(IEnumerable<Texture2D> textures, SamplesPassedQuery? counter)
    {
        // Textures and the counter belong to the graphics context, so they are released before
        // CloseWindow destroys it.
        foreach (var texture in textures)
            Raylib.UnloadTexture(texture);
        counter?.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>
    /// Returns world positions as top left, bottom left, bottom right, top right, which is
    /// counter-clockwise seen from local +Z. A 2 x 1 sprite with no transform starts at (-1, 0.5,
    /// 0). Quad pairs its texture coordinates with this order.
    /// </summary>
    internal static Vector3[] Corners(SpriteRenderer renderer)
    {
        var matrix = renderer.Transform.LocalToWorld;
        var half = renderer.Size / 2f;
        return
        [
            Vector3.Transform(new Vector3(-half.X, half.Y, 0f), matrix),
            Vector3.Transform(new Vector3(-half.X, -half.Y, 0f), matrix),
            Vector3.Transform(new Vector3(half.X, -half.Y, 0f), matrix),
            Vector3.Transform(new Vector3(half.X, half.Y, 0f), matrix),
        ];
    }

    internal static unsafe Texture2D Upload(PixelImage image)
    {
        fixed (byte* pixels = image.Pixels)
        {
            // The image borrows the pinned managed array and must not be passed to UnloadImage,
            // which would free memory raylib did not allocate. LoadTextureFromImage has copied the
            // pixels to the graphics card by the time the pin ends.
            var raw = new Image { Data = pixels, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(raw);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }
}
