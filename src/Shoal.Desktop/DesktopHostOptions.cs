using Shoal.Desktop.Windowing;
using Shoal.Engine.Drawing;
using Shoal.Engine.Scenes;

namespace Shoal.Desktop;

/// <summary>What the desktop window looks like and when its loop stops.</summary>
public sealed class DesktopHostOptions
{
    public string Title { get; init; } = "Shoal";
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;

    /// <summary>
    /// The window's icon at one or more sizes, asked for after each frame from the first on until it gives one,
    /// so its painting never holds up the first frame; null keeps the system's default icon.
    /// </summary>
    public Func<IReadOnlyList<PixelImage>?>? Icon { get; init; }

    /// <summary>Whether the window fits itself to the screen and remembers where it was left.</summary>
    public WindowPlacement Placement { get; init; } = WindowPlacement.Fixed;

    /// <summary>Stop after this many frames; null runs until the window closes or the game quits.</summary>
    public int? FrameLimit { get; init; }

    /// <summary>Where to save the last drawn frame as PNG, at the window's size; null saves nothing.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>The game's quit request, asked after every step.</summary>
    public Func<bool>? ShouldQuit { get; init; }

    /// <summary>Runs after the scene is drawn and before it is shown, with the window's drawing context current.</summary>
    public Action<World>? FrameDrawn { get; init; }

    /// <summary>4x multisampling. Off by default: under software GL it more than doubles the frame time.</summary>
    public bool Multisampling { get; init; }

    /// <summary>Open the sound device; off runs silent, as with no sound card.</summary>
    public bool Audio { get; init; } = true;

    /// <summary>
    /// How long a still picture may stand before it is drawn afresh; null keeps the pacer's own (a quarter second, a second
    /// away). Lengthened, only something that happened draws a still screen.
    /// </summary>
    internal TimeSpan? LongestHold { get; init; }

    /// <summary>The time from one step to the next while away; null keeps the pacer's fifth of a second.</summary>
    internal TimeSpan? AwayPeriod { get; init; }

    internal void Validate()
    {
        ArgumentException.ThrowIfNullOrEmpty(Title, nameof(Title));
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(Width, nameof(Width));
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(Height, nameof(Height));
        if (FrameLimit is { } limit)
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(limit, nameof(FrameLimit));
        if (ScreenshotPath is not null)
            ArgumentException.ThrowIfNullOrWhiteSpace(ScreenshotPath, nameof(ScreenshotPath));
    }
}
