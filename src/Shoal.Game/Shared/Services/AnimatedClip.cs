using Shoal.Engine.Drawing;

namespace Shoal.Game.Shared.Services;

/// <summary>
/// A recorded clip: its frames at the clip's size, each still being scaled off the frame loop until its task ends.
/// Released clips hold no frames.
/// </summary>
public sealed class AnimatedClip
{
    private List<Task<PixelImage>> _frames;

    public AnimatedClip(int width, int height, int fps, int loop, int quality, IEnumerable<Task<PixelImage>> frames)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(fps);
        Width = width;
        Height = height;
        Fps = fps;
        Loop = loop;
        Quality = quality;
        _frames = [.. frames];
    }

    public int Width { get; }
    public int Height { get; }
    public int Fps { get; }

    /// <summary>Times the clip repeats; 0 for ever.</summary>
    public int Loop { get; }

    /// <summary>0 to 100: how many of a frame's 256 palette colours are used.</summary>
    public int Quality { get; }

    public int FrameCount => _frames.Count;

    public bool IsReleased { get; private set; }

    /// <summary>The frames, in order, once each is scaled. Call off the frame loop: it may wait.</summary>
    public async Task<IReadOnlyList<PixelImage>> GetFramesAsync() => await Task.WhenAll(_frames).ConfigureAwait(false);

    public void Release()
    {
        _frames = [];
        IsReleased = true;
    }
}
