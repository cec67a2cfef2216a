using System.Diagnostics;
using Raylib_cs;
using EngineColor = Shoal.Engine.Rendering.Color;

namespace Shoal.Bench.Window.Baselines;

/// <summary>
/// The honest baseline: the game's recorded frames drawn again by a plain hand-written Raylib-cs loop,
/// the plainest correct way. The background as the game draws it (unblended when opaque, sampled texel
/// for pixel when shown at its size), then the meshes depth-tested, then every sprite, particle and
/// text quad from back to front, blended, writing no depth, from one mipmapped texture of all the
/// pictures, then a plain interface of boxes covering as many pixels as the game's. One pass counts
/// the pixels shaded, untimed; then a pass over the same frames in turn is timed.
/// </summary>
public static class HonestBareLoop
{
    public sealed record Result(double[] FrameMilliseconds, long[] ScenePixels, long[] InterfacePixels);

    public static Result Run(FrameRecording recording, int frames)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(recording.Width, recording.Height, "honest baseline");
        Raylib.SetTargetFPS(0);
        var atlas = PictureSheet.Of(recording.Images);
        var background = recording.Background is { } picture ? Backdrop.Of(picture, recording.Width, recording.Height) : null;
        var pixels = SamplesPassedQuery.TryCreate();
        var scenePixels = new long[recording.Frames.Count];
        var interfacePixels = new long[recording.Frames.Count];
        for (var f = 0; f < recording.Frames.Count; f++)
        {
            var frame = recording.Frames[f];
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Straight(frame.ClearColor));
            scenePixels[f] = FrameRecording.Counted(pixels, () => DrawScene(frame, atlas, background));
            interfacePixels[f] = FrameRecording.Counted(pixels, () => DrawInterface(frame, recording.Width));
            Raylib.EndDrawing();
        }
        pixels?.Dispose();

        var times = Timed(recording, frames, atlas, background);
        background?.Dispose();
        atlas.Dispose();
        Raylib.CloseWindow();
        return new Result(times, recording.PixelsCounted ? scenePixels : [], recording.PixelsCounted ? interfacePixels : []);
    }

    /// <summary>The recorded frames drawn in turn at <paramref name="framesPerSecond"/>, until <paramref name="done"/>, asked after each frame, says so.</summary>
    public static void Paced(FrameRecording recording, int framesPerSecond, Func<bool> done)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(recording.Width, recording.Height, "honest baseline");
        Raylib.SetTargetFPS(framesPerSecond);
        var atlas = PictureSheet.Of(recording.Images);
        var background = recording.Background is { } picture ? Backdrop.Of(picture, recording.Width, recording.Height) : null;
        for (var f = 0; !Raylib.WindowShouldClose(); f++)
        {
            var frame = recording.Frames[f % recording.Frames.Count];
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Straight(frame.ClearColor));
            DrawScene(frame, atlas, background);
            DrawInterface(frame, recording.Width);
            Raylib.EndDrawing();
            if (done())
                break;
        }
        background?.Dispose();
        atlas.Dispose();
        Raylib.CloseWindow();
    }

    private static double[] Timed(FrameRecording recording, int frames, PictureSheet atlas, Backdrop? background)
    {
        var times = new double[frames];
        var clock = new Stopwatch();
        for (var f = 0; f < frames && !Raylib.WindowShouldClose(); f++)
        {
            clock.Restart();
            var frame = recording.Frames[f % recording.Frames.Count];
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Straight(frame.ClearColor));
            DrawScene(frame, atlas, background);
            DrawInterface(frame, recording.Width);
            Raylib.EndDrawing();
            times[f] = clock.Elapsed.TotalMilliseconds;
        }
        return times;
    }

    private static void DrawScene(RecordedFrame frame, PictureSheet atlas, Backdrop? background)
    {
        background?.Draw();
        Rlgl.SetClipPlanes(frame.NearClip, frame.FarClip);
        Raylib.BeginMode3D(frame.View);
        foreach (var mesh in frame.Meshes)
            DrawMesh(mesh);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.SetTexture(atlas.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        foreach (ref readonly var quad in frame.Quads.AsSpan())
        {
            var (min, max) = atlas.Uv[quad.Image];
            var t = quad.Tint;
            var a = Math.Clamp(t.A, 0f, 1f);
            Rlgl.Color4f(t.R * a, t.G * a, t.B * a, quad.Additive ? 0f : a);
            Rlgl.TexCoord2f(min.X, min.Y); Rlgl.Vertex3f(quad.TopLeft.X, quad.TopLeft.Y, quad.TopLeft.Z);
            Rlgl.TexCoord2f(min.X, max.Y); Rlgl.Vertex3f(quad.BottomLeft.X, quad.BottomLeft.Y, quad.BottomLeft.Z);
            Rlgl.TexCoord2f(max.X, max.Y); Rlgl.Vertex3f(quad.BottomRight.X, quad.BottomRight.Y, quad.BottomRight.Z);
            Rlgl.TexCoord2f(max.X, min.Y); Rlgl.Vertex3f(quad.TopRight.X, quad.TopRight.Y, quad.TopRight.Z);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
        Rlgl.SetClipPlanes(Rlgl.CULL_DISTANCE_NEAR, Rlgl.CULL_DISTANCE_FAR);
    }

    private static void DrawMesh(MeshTriangles mesh)
    {
        if (mesh.DoubleSided)
            Rlgl.DisableBackfaceCulling();
        var c = mesh.Color;
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4f(c.R, c.G, c.B, c.A);
        foreach (var corner in mesh.Corners)
            Rlgl.Vertex3f(corner.X, corner.Y, corner.Z);
        Rlgl.End();
        if (mesh.DoubleSided)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
        }
    }

    /// <summary>A box per element the interface shows, blended, and a band for what its shadows and outlines add.</summary>
    private static void DrawInterface(RecordedFrame frame, int width)
    {
        var tint = new Color(255, 255, 255, 96);
        foreach (var box in frame.InterfaceBoxes)
            Raylib.DrawRectangleRec(box, tint);
        if (frame.InterfaceFill > 0f)
            Raylib.DrawRectangleRec(new Rectangle(0, 0, width, frame.InterfaceFill / width), tint);
    }

    private static Color Straight(EngineColor c) =>
        new((byte)(Math.Clamp(c.R, 0f, 1f) * 255f), (byte)(Math.Clamp(c.G, 0f, 1f) * 255f), (byte)(Math.Clamp(c.B, 0f, 1f) * 255f), (byte)255);
}
