using System.Diagnostics;
using Raylib_cs;
using Shoal.Desktop.Audio;
using Shoal.Desktop.Input;
using Shoal.Desktop.Logging;
using Shoal.Desktop.Rendering;
using Shoal.Desktop.Screenshots;
using Shoal.Desktop.Services;
using Shoal.Desktop.Windowing;
using Shoal.Engine.Input;
using Shoal.Engine.Logging;
using Shoal.Engine.Scenes;

namespace Shoal.Desktop;

/// <summary>
/// Runs a world in a desktop window: each frame reads input, steps the world by the real frame
/// time, draws it, shows it and feeds the sound card. A drawn frame is shown after the next step,
/// which runs while the rasteriser finishes it. Raylib allows one window per process, so
/// runs must not overlap.
/// </summary>
public sealed class DesktopHost
{
    /// <summary>A window that remembers nothing yet opens within this share of its screen, clear of panels and docks.</summary>
    private const float FirstOpenScreenShare = 0.9f;

    public DesktopHost(DesktopHostOptions? options = null)
    {
        Options = options ?? new DesktopHostOptions();
        Options.Validate();
    }

    public DesktopHostOptions Options { get; }

    /// <summary>
    /// Opens the window and runs until it closes, the game asks to quit or the frame limit is reached.
    /// Throws <see cref="DisplayUnavailableException"/> when there is no display, before touching Raylib.
    /// </summary>
    public DesktopRunResult Run(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return Run(world.Log, () => world)!;
    }

    /// <summary>
    /// Opens the window while the world is still being made elsewhere, then waits for it and runs it as
    /// <see cref="Run(World)"/> does. <paramref name="waitForWorld"/> is called once the window exists and
    /// may block; when it gives no world the window closes unshown and the result is null.
    /// </summary>
    public DesktopRunResult? Run(Logger log, Func<World?> waitForWorld)
    {
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(waitForWorld);
        var display = DisplayProbe.Hold();
        RaylibLog.RouteTo(log);
        var fonts = new FontLibrary(log);
        // Finding the bold face, which most text uses, overlaps opening the window.
        fonts.BeginLookup(FontStyle.Bold);
        FirstFrameCompilation.Start();

        // Hidden until the world is ready, so a run that cannot start closes without showing an empty window.
        // Always running: minimised, the loop goes on slowly by itself (see FramePacer) rather than Raylib stopping it, so the music plays on.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow | ConfigFlags.AlwaysRunWindow | (Options.Multisampling ? ConfigFlags.Msaa4xHint : 0);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(Options.Width, Options.Height, Options.Title);
        display?.Dispose();
        if (!Raylib.IsWindowReady())
        {
            throw new DisplayUnavailableException(
                $"No display: could not open a window on '{Environment.GetEnvironmentVariable("DISPLAY")}'; {DisplayProbe.Advice}.");
        }

        SceneRenderer? renderer = null;
        try
        {
            // Its shaders compile while the world may still be on its way.
            renderer = new SceneRenderer(fonts, log, RendererDrawers.Standard());
            return waitForWorld() is { } world ? RunInWindow(world, renderer) : null;
        }
        finally
        {
            renderer?.Dispose();
            fonts.Dispose();
            Raylib.CloseWindow();
        }
    }

    private DesktopRunResult RunInWindow(World world, SceneRenderer renderer)
    {
        PlaceWindow(world);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        var previousInput = world.Input.Source;
        var previousCapture = world.Services.FrameCapture;
        var previousClipboard = world.Services.Clipboard;
        var capture = new RaylibFrameCapture();
        using var expose = new ExposeWatch();
        RaylibAudioOutput? audio = null;
        try
        {
            // Escape is the game's back key, not a way out of the window.
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(WindowFit.MinimumWidth, WindowFit.MinimumHeight);
            world.Input.Source = new RaylibInput();
            world.Services.FrameCapture = capture;
            world.Services.Clipboard = new RaylibClipboard();
            return Loop(world, renderer, ref audio, capture, expose);
        }
        finally
        {
            RememberPlacement(world);
            audio?.Dispose();
            world.Input.Source = previousInput;
            world.Services.FrameCapture = previousCapture;
            world.Services.Clipboard = previousClipboard;
        }
    }

    private DesktopRunResult Loop(World world, SceneRenderer renderer, ref RaylibAudioOutput? audio, RaylibFrameCapture capture, ExposeWatch expose)
    {
        // Sized for a short run; a far-off frame limit must not reserve memory for every frame up front.
        var frameTimes = new List<double>(Math.Min(Options.FrameLimit ?? 1024, 1 << 16));
        var firstFrame = TimeSpan.Zero;
        var frames = 0;
        var closedByWindow = false;
        var pacer = new FramePacer(Options.LongestHold, Options.AwayPeriod);
        var pending = new PendingFrame();
        var previousStart = Stopwatch.GetTimestamp();
        var iconShown = Options.Icon is null;
        var live = new InputFrame();
        while (true)
        {
            if (Raylib.WindowShouldClose())
            {
                closedByWindow = true;
                break;
            }
            var started = Stopwatch.GetTimestamp();
            KeepScreenSize(world);
            world.Window.Report(Raylib.IsWindowFocused(), Raylib.IsWindowMinimized(), Raylib.IsWindowHidden());
            // The whole last frame, rest included; nothing moves before the first is shown.
            var frameTime = frames == 0 ? 0f : (float)Stopwatch.GetElapsedTime(previousStart, started).TotalSeconds;
            previousStart = started;
            // The last frame may still be on the rasteriser's threads: this frame's step and gathering run meanwhile.
            var shown = frames == 0 ? FirstStep(world, renderer, frameTime, live) : StepShown(world, frameTime, live);
            var last = frames + 1 >= Options.FrameLimit || (Options.ShouldQuit?.Invoke() ?? false) || world.QuitRequested;

            // An uncovered part of the window holds no picture until one is drawn.
            var exposed = expose.Take();
            var drew = pacer.ShouldDraw(shown, renderer.LastFrame.InterfaceFromPicture, Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency,
                last || capture.HasRequests || exposed);
            if (drew)
                renderer.Gather(shown);
            pending.Show();
            if (drew)
            {
                Raylib.BeginDrawing();
                renderer.Draw(shown);
                Options.FrameDrawn?.Invoke(shown);
                capture.AnswerRequests();
                if (last && Options.ScreenshotPath is { } path)
                    ScreenshotWriter.Save(path);
                pending.Submit();
            }
            // Once a frame, as the end of drawing would: the next step sees what came in up to here.
            Raylib.PollInputEvents();

            frames++;
            var rest = pacer.RestAfter(world, Stopwatch.GetElapsedTime(started).TotalSeconds);
            // With time to spare, or at the end, the frame is shown now rather than after the next step.
            if (rest > 0 || last || frames == 1)
            {
                pending.Show();
                rest = pacer.RestAfter(world, Stopwatch.GetElapsedTime(started).TotalSeconds);
            }
            if (frames == 1)
            {
                firstFrame = SinceProcessStart();
                // The sound card is opened once something is on screen: the mixer keeps time until then.
                if (Options.Audio && !last)
                    audio = RaylibAudioOutput.Open(world);
                // Until the first frame is up there is nothing to uncover, and it need not wait on another connection.
                if (!last)
                    expose.Start(world.Log);
            }
            audio?.Pump();
            iconShown = iconShown || ShowIcon();
            frameTimes.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            if (last)
                break;
            Rest(world, rest, audio, expose);
        }
        pending.Show();
        if (closedByWindow && frames > 0 && Options.ScreenshotPath is { } closingPath)
        {
            // The shown frame is gone from the back buffer; draw the same state once more to save it.
            Raylib.BeginDrawing();
            renderer.Draw(world);
            ScreenshotWriter.Save(closingPath);
            Raylib.EndDrawing();
        }
        return new DesktopRunResult(frames, firstFrame, frameTimes.ToArray(), renderer.LastFrame);
    }

    /// <summary>
    /// Steps the world, or its stand-in while it has one: the stand-in gets the window's input, and is drawn at the window's
    /// size whatever size it plays at. Returns the world to draw.
    /// </summary>
    private static World StepShown(World world, float frameTime, InputFrame live)
    {
        if (world.StandIn is not { } standIn)
        {
            world.Step(frameTime);
            return world;
        }
        live.ClearEdges();
        world.Input.Source.Poll(live);
        standIn.Frame(frameTime, live);
        KeepScreenSize(standIn.World);
        if (!standIn.IsDone)
            return standIn.World;
        world.StandIn = null;
        return world;
    }

    private static World FirstStep(World world, SceneRenderer renderer, float frameTime, InputFrame live)
    {
        // What the first frame needs is made on workers while the first step runs; what the step adds
        // is made side by side, rather than one after another as the frame reaches each.
        renderer.PrepareAhead(world);
        var shown = world.StandIn is null ? StepBesideUploads(world, renderer, frameTime) : StepShown(world, frameTime, live);
        renderer.PrepareAhead(world);
        return shown;
    }

    /// <summary>
    /// Steps the world on a worker while this thread uploads the textures its frame will surely draw with: the first
    /// step starts every component of the scene, and the first uploads are long. The step sees the input this
    /// thread read for it, where the step would have, so it plays as it would have here.
    /// </summary>
    private static World StepBesideUploads(World world, SceneRenderer renderer, float frameTime)
    {
        var windowInput = world.Input.Source;
        var needs = TextureNeeds.Of(world);
        var polled = new PolledInput(windowInput);
        world.Input.Source = polled;
        var step = Task.Run(() => world.Step(frameTime));
        try
        {
            renderer.ReadyTextures(needs);
        }
        finally
        {
            // Nothing here touches the world again until its step is over, whatever happened meanwhile.
            step.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
            if (world.Input.Source == polled)
                world.Input.Source = windowInput;
        }
        step.GetAwaiter().GetResult();
        return world;
    }

    /// <summary>Slept at a time while resting, short enough for the sound card's buffer and a prompt wake.</summary>
    private static readonly TimeSpan RestSlice = TimeSpan.FromMilliseconds(10);

    // Away, the rest watches the window, so its return, a resize, an uncovering or a close is met at once.
    private static void Rest(World world, double seconds, RaylibAudioOutput? audio, ExposeWatch expose)
    {
        if (seconds <= 0)
            return;
        var until = Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);
        var watch = world.Window.IsAway;
        while (true)
        {
            var left = until - Stopwatch.GetTimestamp();
            if (left <= 0)
                return;
            var nap = TimeSpan.FromSeconds(left / (double)Stopwatch.Frequency);
            Thread.Sleep(nap < RestSlice ? nap : RestSlice);
            audio?.Pump();
            if (!watch)
                continue;
            Raylib.PollInputEvents();
            if (Raylib.WindowShouldClose() || Raylib.IsWindowResized() || Raylib.IsWindowFocused() != world.Window.Focused
                || Raylib.IsWindowMinimized() != world.Window.Minimized || Raylib.IsWindowHidden() != world.Window.Hidden || expose.Check())
                return;
        }
    }

    private bool ShowIcon()
    {
        if (Options.Icon?.Invoke() is not { } icon)
            return false;
        WindowIcon.Set(icon);
        return true;
    }

    // Sized and placed while still hidden, so it never shows at a size the screen cannot hold.
    private void PlaceWindow(World world)
    {
        if (Options.Placement == WindowPlacement.Fixed)
            return;
        var screens = new List<WindowBounds>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var corner = Raylib.GetMonitorPosition(i);
            var width = Raylib.GetMonitorWidth(i);
            var height = Raylib.GetMonitorHeight(i);
            if (width > 0 && height > 0)
                screens.Add(new WindowBounds((int)corner.X, (int)corner.Y, width, height));
        }
        var remembered = Options.Placement == WindowPlacement.Remembered;
        var bounds = WindowFit.Place(Options.Width, Options.Height, screens, remembered ? FirstOpenScreenShare : 1f,
            remembered ? WindowPlacementMemory.Load(world.Store) : null);
        Raylib.SetWindowSize(bounds.Width, bounds.Height);
        Raylib.SetWindowPosition(bounds.X, bounds.Y);
    }

    private void RememberPlacement(World world)
    {
        if (Options.Placement != WindowPlacement.Remembered || Raylib.IsWindowMinimized() || Raylib.IsWindowMaximized())
            return;
        var corner = Raylib.GetWindowPosition();
        WindowPlacementMemory.Save(world.Store, new WindowBounds((int)corner.X, (int)corner.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
    }

    private static void KeepScreenSize(World world)
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        if (width > 0 && height > 0)
        {
            world.Screen.Width = width;
            world.Screen.Height = height;
        }
    }

    private static TimeSpan SinceProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        return DateTime.Now - process.StartTime;
    }
}
