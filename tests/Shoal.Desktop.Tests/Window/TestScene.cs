/*
 * Builds small worlds and runs them in a real window so that tests can compare pixels. A test adds
 * a camera and objects, then calls Capture, which runs a DesktopHost for a set number of frames
 * and reads back the last one. PixelAt samples that image at positions projected by the camera,
 * and AssertColor compares the sample with an expected colour, for which Bytes converts the
 * engine's float colours.
 */
using System.Numerics;
using Shoal.Desktop.Screenshots;
using Shoal.Engine.Cameras;
using Shoal.Engine.Drawing;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;

namespace Shoal.Desktop.Tests.Window;

/// <summary>Small scenes for the window tests: a camera, plain pictures, sprites, and reading the drawn frame.</summary>
internal static class TestScene
{
    /// <summary>
    /// Comes out as 51 in each byte channel, so it stands apart from both black and white ink.
    /// </summary>
    public static readonly Color Background = new(0.2f, 0.2f, 0.2f);

    public static Camera AddCamera(World world, Vector3 position, Vector3 lookAt, bool orthographic = false)
    {
        var holder = world.CreateObject("Main Camera");
        holder.Transform.Position = position;
        holder.Transform.Rotation = LookRotation(lookAt - position, Vector3.UnitY);
        var camera = holder.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.BackgroundColor = Background;
        return camera;
    }

    /// <summary>The rotation that points an object's -Z (a camera's view) along <paramref name="forward"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        // Forward must not be zero or parallel to up, because normalising a zero vector gives NaN;
        // a camera looking straight up or down therefore cannot use Y as up. For forward (0, 0,
        // -10) and up Y, back is (0, 0, 1), right is (1, 0, 0) and trueUp is (0, 1, 0), which is
        // the identity.
        var back = Vector3.Normalize(-forward);
        var right = Vector3.Normalize(Vector3.Cross(up, back));
        var trueUp = Vector3.Cross(back, right);
        // System.Numerics multiplies row vectors, so each row is where one local axis ends up: X,
        // then Y, then Z.
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            trueUp.X, trueUp.Y, trueUp.Z, 0f,
            back.X, back.Y, back.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    /// <summary>
    /// The default picture is white and lighting is off, so a test can expect the given colour
    /// itself in the drawn pixels.
    /// </summary>
    public static SpriteRenderer AddSprite(World world, Vector3 position, Color color, float size = 2f, Quaternion? rotation = null, PixelImage? image = null)
    {
        var holder = world.CreateObject("Sprite");
        holder.Transform.Position = position;
        holder.Transform.Rotation = rotation ?? Quaternion.Identity;
        var sprite = holder.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite("test", image ?? Solid(8, 8, 255, 255, 255));
        sprite.Size = new Vector2(size, size);
        sprite.Color = color;
        sprite.Material.Lit = false;
        return sprite;
    }

    public static PixelImage Solid(int width, int height, byte r, byte g, byte b)
    {
        var image = new PixelImage(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                image.SetPixel(x, y, r, g, b, 255);
        }
        return image;
    }

    /// <summary>Runs the world in a window for a few frames and returns the last frame as drawn.</summary>
    /// <param name="beforeFrame">Runs after each step, before the frame is drawn (through the game's quit check).</param>
    public static (PixelImage Frame, DesktopRunResult Result) Capture(World world, int width = 640, int height = 480, int frames = 2, Action<World>? duringLastFrame = null, string? screenshotPath = null, Action<World>? beforeFrame = null)
    {
        world.Time.TargetFrameRate = 0;
        PixelImage? frame = null;
        var host = new DesktopHost(new DesktopHostOptions
        {
            Title = "Shoal window test",
            Width = width,
            Height = height,
            FrameLimit = frames,
            Audio = false,
            ScreenshotPath = screenshotPath,
            ShouldQuit = () =>
            {
                // Serves as a per-frame hook; it never asks to quit, so the frame limit alone ends
                // the run.
                beforeFrame?.Invoke(world);
                return false;
            },
            FrameDrawn = w =>
            {
                // FrameCount belongs to the world and carries on from run to run, so the world
                // should be fresh: one that had already stepped would pass this check too early.
                if (w.Time.FrameCount < frames)
                    return;
                // Runs before the read-back, while the window is still open, so the callback can
                // make Raylib calls.
                duringLastFrame?.Invoke(w);
                frame = ScreenshotWriter.Capture();
            },
        });
        var result = host.Run(world);
        return (frame ?? throw new InvalidOperationException("The last frame was never drawn."), result);
    }

    public static (byte R, byte G, byte B) PixelAt(PixelImage image, Vector3 screen)
    {
        // Rounds to the nearest pixel and ignores Z: (319.6, 240.2) reads pixel (320, 240).
        var (r, g, b, _) = image.GetPixel((int)MathF.Round(screen.X), (int)MathF.Round(screen.Y));
        return (r, g, b);
    }

    public static void AssertColor((byte R, byte G, byte B) expected, (byte R, byte G, byte B) actual, int tolerance = 12, string where = "")
    {
        // Each channel is judged alone: with the default tolerance, an expected 128 accepts 116 to
        // 140.
        var near = Math.Abs(expected.R - actual.R) <= tolerance
            && Math.Abs(expected.G - actual.G) <= tolerance
            && Math.Abs(expected.B - actual.B) <= tolerance;
        Assert.True(near, $"expected about {expected} {where}, got {actual}");
    }

    /// <summary>
    /// Adding 0.5 before the cast rounds instead of truncating: 0.5 gives 127.5 + 0.5 = 128.
    /// Channels must lie in 0 to 1 to fit a byte.
    /// </summary>
    public static (byte R, byte G, byte B) Bytes(Color color) =>
        ((byte)(color.R * 255f + 0.5f), (byte)(color.G * 255f + 0.5f), (byte)(color.B * 255f + 0.5f));
}
