using Shoal.Engine.Drawing;
using Shoal.Engine.Scenes;
using Shoal.Engine.Services;

namespace Shoal.Game.Shared.Services;

/// <summary>
/// Records takes of what the main camera shows, at a few frames a second, and keeps the one worth keeping.
/// A take runs from <see cref="StartTake"/> until <see cref="EndTake"/> and holds its last seconds;
/// <see cref="KeepTake"/> sets it aside, so later takes do not replace it. The host reads a frame back
/// after drawing it, into a picture used before; the scaling to the clip's size runs on the thread pool,
/// so the frame loop only pays for the read-back, and only while a take runs.
/// </summary>
public sealed class GifRecorder : Component
{
    private readonly Action<PixelImage> _onFrame;
    private PicturePool _readBacks = new(1, 1);
    private PicturePool _scaled = new(1, 1);
    private FrameTake _take;
    private FrameTake _kept;
    private int _width = 480;
    private int _height = 270;
    private int _fps = 15;
    private int _length = 3;
    private int _loop;
    private int _quality = 80;
    private double _sinceLastFrame;
    private double _keepFor;

    public GifRecorder()
    {
        _onFrame = OnFrame;
        _take = new FrameTake(_scaled);
        _kept = new FrameTake(_scaled);
    }

    /// <summary>A take is running: frames are being taken.</summary>
    public bool IsTaking { get; private set; }

    /// <summary>The take running now is to be kept once its last moments are in.</summary>
    public bool IsKeeping { get; private set; }

    /// <summary>The most frames a take holds: its newest seconds.</summary>
    public int FramesPerClip => _fps * _length;

    /// <summary>Sets the clip up and forgets every take; with <paramref name="autoHeight"/> the height follows the screen's shape.</summary>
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
        Forget();
    }

    /// <summary>Drops the take running or ended (not a kept one) and starts a new one; its first frame is taken at once.</summary>
    public void StartTake()
    {
        FinishKeeping();
        _take.Clear();
        _sinceLastFrame = double.MaxValue;
        IsTaking = true;
    }

    /// <summary>No more frames until the next take; this one stays as the last take. A take being kept runs on to its end.</summary>
    public void EndTake()
    {
        if (!IsKeeping)
            IsTaking = false;
    }

    /// <summary>Keeps the take, after <paramref name="moreSeconds"/> of game time more, in place of the one kept before; then frames stop.</summary>
    public void KeepTake(float moreSeconds)
    {
        if (!IsTaking && _take.Count == 0)
            return;
        IsTaking = true;
        IsKeeping = true;
        _keepFor = moreSeconds;
    }

    /// <summary>Stops and hands over the kept take, or else the last one; null when there is none.</summary>
    public AnimatedClip? Stop()
    {
        FinishKeeping();
        IsTaking = false;
        var chosen = _kept.Count > 0 ? _kept : _take;
        if (chosen.Count == 0)
            return null;
        var clip = new AnimatedClip(_width, _height, _fps, _loop, _quality, chosen.HandOver());
        Forget();
        return clip;
    }

    protected override void Update()
    {
        if (!IsTaking || World.Services.FrameCapture is not { } capture)
            return;
        // Game time: a paused round records nothing, so its pause card never pushes the flight out of the take.
        var delta = Time.DeltaTime;
        if (IsKeeping && (_keepFor -= delta) < 0)
        {
            FinishKeeping();
            return;
        }
        _sinceLastFrame += delta;
        if (_sinceLastFrame < 1.0 / _fps)
            return;
        // A long frame takes one picture, not a burst to catch up.
        _sinceLastFrame = _sinceLastFrame == double.MaxValue ? 0 : Math.Min(_sinceLastFrame - 1.0 / _fps, 1.0 / _fps);
        capture.CaptureFrame(_onFrame, ReadBackPart(), _readBacks.Take());
    }

    protected override void OnDisable() => IsTaking = false;

    // Fresh pools: what the last round's takes used is left to the collector, not held to the next round.
    private void Forget()
    {
        _scaled = new PicturePool(_width, _height);
        _take = new FrameTake(_scaled);
        _kept = new FrameTake(_scaled);
        _readBacks = new PicturePool(1, 1);
        IsTaking = false;
        IsKeeping = false;
    }

    // Only the part the clip keeps is read back: a third of a wide window for a tall clip.
    private FrameRegion? ReadBackPart()
    {
        if (World.Screen.Width <= 0 || World.Screen.Height <= 0)
            return null;
        var part = FrameRegion.CentredOfShape(World.Screen.Width, World.Screen.Height, _width, _height);
        if (part.Width != _readBacks.Width || part.Height != _readBacks.Height)
            _readBacks = new PicturePool(part.Width, part.Height);
        return part;
    }

    private void FinishKeeping()
    {
        if (!IsKeeping)
            return;
        IsKeeping = false;
        IsTaking = false;
        _take.MoveTo(_kept);
    }

    private void OnFrame(PixelImage frame)
    {
        if (!IsTaking)
        {
            _readBacks.Give(frame);
            return;
        }
        var (readBacks, into) = (_readBacks, _scaled.Take());
        _take.Add(Task.Run(() =>
        {
            FrameScaler.Scale(frame, into);
            readBacks.Give(frame);
            return into;
        }), FramesPerClip);
    }
}
