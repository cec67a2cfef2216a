using System.Diagnostics;
using Raylib_cs;
using Shoal.Desktop.Rendering;
using Shoal.Engine.Drawing;
using Shoal.Engine.Scenes;

namespace Shoal.Bench.Window.Baselines;

/// <summary>
/// A run of the game in the window, recorded frame by frame for the honest baseline to draw again.
/// Each frame is drawn twice, untimed: whole, and with only its background and interface, each
/// inside a count of the pixels shaded, so the game's own figures stand beside the baseline's.
/// </summary>
public sealed class FrameRecording
{
    public required IReadOnlyList<PixelImage> Images { get; init; }
    public required PixelImage? Background { get; init; }
    public required IReadOnlyList<RecordedFrame> Frames { get; init; }
    public required int Width { get; init; }
    public required int Height { get; init; }

    /// <summary>False when this GL has no occlusion queries: the pixel figures are then missing.</summary>
    public required bool PixelsCounted { get; init; }

    public static FrameRecording Of(World world, int frames)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(1280, 720, "recording");
        Raylib.SetTargetFPS(0);
        world.Time.TargetFrameRate = 0;
        var fonts = new FontLibrary(world.Log);
        var whole = new SceneRenderer(fonts, world.Log, RendererDrawers.Standard());
        // No drawers: the scene's renderers are skipped, leaving the background and the interface.
        var backgroundAndInterface = new SceneRenderer(fonts, world.Log, new RendererDrawers());
        var pixels = SamplesPassedQuery.TryCreate();
        var recorder = new FrameRecorder(fonts);
        var recorded = new List<RecordedFrame>(frames);
        var recordingSeconds = 0f;
        for (var f = 0; f < frames && !Raylib.WindowShouldClose(); f++)
        {
            world.Screen.Width = Raylib.GetScreenWidth();
            world.Screen.Height = Raylib.GetScreenHeight();
            // The game's time moves by its own share of the frame only, so effects live as many frames as in a timed run.
            world.Step(MathF.Max(0f, Raylib.GetFrameTime() - recordingSeconds));
            Raylib.BeginDrawing();
            var game = Counted(pixels, () => whole.Draw(world));
            var recordingStarted = Stopwatch.GetTimestamp();
            var frame = recorder.Record(world);
            frame.GamePixels = game;
            frame.GameQuads = whole.LastFrame.Quads;
            frame.GameBackgroundAndInterfacePixels = Counted(pixels, () => backgroundAndInterface.Draw(world));
            recordingSeconds = (float)Stopwatch.GetElapsedTime(recordingStarted).TotalSeconds;
            Raylib.EndDrawing();
            recorded.Add(frame);
        }
        var recording = new FrameRecording
        {
            Images = recorder.Images,
            Background = world.MainCamera?.Background?.Image,
            Frames = recorded,
            Width = Raylib.GetScreenWidth(),
            Height = Raylib.GetScreenHeight(),
            PixelsCounted = pixels is not null,
        };
        pixels?.Dispose();
        backgroundAndInterface.Dispose();
        whole.Dispose();
        fonts.Dispose();
        Raylib.CloseWindow();
        recording.SizeInterfaceFill();
        return recording;
    }

    internal static long Counted(SamplesPassedQuery? pixels, Action draw)
    {
        pixels?.Begin();
        draw();
        Rlgl.DrawRenderBatchActive();
        return pixels?.End() ?? 0;
    }

    public long BackgroundPixels => Background is null ? 0 : (long)Width * Height;

    /// <summary>The game's interface covers more than its element boxes (shadows, outlines): the baseline adds a band of the rest.</summary>
    private void SizeInterfaceFill()
    {
        if (!PixelsCounted)
            return;
        foreach (var frame in Frames)
        {
            var game = frame.GameBackgroundAndInterfacePixels - BackgroundPixels;
            frame.InterfaceFill = MathF.Max(0f, game - frame.InterfaceBoxes.Sum(b => ClippedArea(b, Width, Height)));
        }
    }

    public static float ClippedArea(Rectangle box, int width, int height)
    {
        var w = MathF.Min(box.X + box.Width, width) - MathF.Max(box.X, 0f);
        var h = MathF.Min(box.Y + box.Height, height) - MathF.Max(box.Y, 0f);
        return w > 0f && h > 0f ? w * h : 0f;
    }
}
