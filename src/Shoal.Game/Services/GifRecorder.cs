using Shoal.Engine.Drawing;
using Shoal.Engine.Scenes;
using Shoal.Engine.Services;

namespace Shoal.Game.Services;

/// <summary>
/// Records the last seconds of what the main camera shows, at a few frames a second. The host reads a
/// frame back after drawing it; the scaling to the clip's size runs on the thread pool, so the frame
/// loop only pays for the read-back.
/// </summary>
public sealed class GifRecorder : Component
{
    private readonly Queue<Task<PixelImage>> _frames = new();
    private int _width = 320;
    private int _height = 480;
    private int _fps = 15;
    private int _length = 3;
    private int _loop;
    private int _quality = 80;
    private double _sinceLastFrame;

    public bool IsRecording { get; private set; }

    public int FramesPerClip => _fps * _length;

    /// <summary>Sets the clip up; with <paramref name="autoHeight"/> the height follows the screen's shape.</summary>
    public void Setup(bool autoHeight, int width, int height, int fps, int lengthSeconds, int loop, int quality)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(fps);
        _width = width;
        _height = autoHeight && World.Screen.Width > 0
            ? Math.Max(1, (int)Math.Round(width * (double)World.Screen.Height / World.Screen.Width))
            : Math.Max(1, height);
        _fps = fps;
        _length = Math.Max(1, lengthSeconds);
        _loop = loop;
        _quality = Math.Clamp(quality, 1, 100);
    }

    public void Record()
    {
        _frames.Clear();
        // The first frame is taken at once.
        _sinceLastFrame = double.MaxValue;
        IsRecording = true;
    }

    /// <summary>Stops and hands over what was recorded; null when nothing was.</summary>
    public AnimatedClip? Stop()
    {
        IsRecording = false;
        if (_frames.Count == 0)
            return null;
        var clip = new AnimatedClip(_width, _height, _fps, _loop, _quality, _frames);
        _frames.Clear();
        return clip;
    }

    protected override void Update()
    {
        if (!IsRecording || World.Services.FrameCapture is not { } capture)
            return;
        // Real time: a paused or slowed game still records at the clip's rate.
        _sinceLastFrame += Time.UnscaledDeltaTime;
        if (_sinceLastFrame < 1.0 / _fps)
            return;
        // A long frame takes one picture, not a burst to catch up.
        _sinceLastFrame = _sinceLastFrame == double.MaxValue ? 0 : Math.Min(_sinceLastFrame - 1.0 / _fps, 1.0 / _fps);
        TakePicture(capture);
    }

    // Apart from the checks above: its closure would otherwise be made in every frame, recording or not.
    private void TakePicture(IFrameCapture capture)
    {
        var (width, height) = (_width, _height);
        // Only the part the clip keeps is read back: a third of a wide window for a tall clip.
        var region = World.Screen.Width > 0 && World.Screen.Height > 0
            ? FrameRegion.CentredOfShape(World.Screen.Width, World.Screen.Height, width, height)
            : (FrameRegion?)null;
        capture.CaptureFrame(frame =>
        {
            if (!IsRecording)
                return;
            _frames.Enqueue(Task.Run(() => FrameScaler.Scale(frame, width, height)));
            while (_frames.Count > FramesPerClip)
                _frames.Dequeue();
        }, region);
    }

    protected override void OnDisable() => IsRecording = false;
}
