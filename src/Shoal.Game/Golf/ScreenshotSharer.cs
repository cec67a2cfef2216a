using Shoal.Engine.Drawing;
using Shoal.Engine.Scenes;
using Shoal.Game.Golf;
using Shoal.Game.Shared.Progress;
using Shoal.Game.Shared.Services;

namespace Vantry;

/// <summary>
/// Keeps the golf round's last picture and clip for the share panel: the clip is the flight that holed the
/// round's last hole, from its stroke to a moment after the ball rests in the cup (or, with no hole, the
/// round's last flight), the picture is taken when the ball is lost, and either saves to the pictures folder
/// under a name of its own. Only with the premium features on and sharing not disabled.
/// </summary>
public sealed partial class ScreenshotSharer : Component
{
    private static readonly SharedInstance<ScreenshotSharer> Shared = new();

    public static ScreenshotSharer? Instance => Shared.Current;

    public bool disableSharing;
    public SharedImageType sharedImageFormat = SharedImageType.Both;
    public string shareMessage = "Awesome! I've just scored [score] in [AppName]! [#AppName]";
    public string pngFilename = "screenshot";
    public string gifFilename = "animated_screenshot";
    public bool gifAutoHeight = true;
    public int gifWidth = 480;
    public int gifHeight = 480;
    public int gifFps = 15;
    /// <summary>The longest flight kept, in seconds; a longer one keeps its end, the drop into the cup. A hole's flight with its roll and settling takes up to six.</summary>
    public float gifLength = 8f;
    public int gifLoop;
    public int gifQuality = 80;

    /// <summary>How long the clip runs on after the ball comes to rest in the cup.</summary>
    public float holeTail = 0.25f;

    /// <summary>Where the files go; empty for the game's folder in the desktop's pictures folder.</summary>
    public string picturesFolder = "";

    /// <summary>The local time that names a saved file.</summary>
    public Func<DateTime> now = static () => DateTime.Now;

    public PixelImage? CapturedScreenshot { get; private set; }
    public AnimatedClip? RecordedClip { get; private set; }

    private GifRecorder? _recorder;
    private GameManager? _round;
    private bool _flying;
    private bool _leftRest;

    private bool IsOn => !disableSharing && PremiumFeaturesManager.IsEnabled(World);

    protected override void Awake() => Shared.Claim(this);

    protected override void OnEnable()
    {
        GameManager.GameStateChanged += OnGameStateChanged;
        PlayerController.PlayerDied += OnPlayerDied;
        Listen(GameManager.Instance);
    }

    protected override void OnDisable()
    {
        GameManager.GameStateChanged -= OnGameStateChanged;
        PlayerController.PlayerDied -= OnPlayerDied;
        Listen(null);
    }

    protected override void OnDestroy()
    {
        RecordedClip?.Release();
        Shared.Release(this);
    }

    /// <summary>The share message with the round's score and the game's name filled in.</summary>
    public string ShareText()
    {
        var name = AppInfo.Instance?.APP_NAME ?? "Shoal";
        var score = ScoreManager.Instance?.Score ?? 0;
        return shareMessage.Replace("[score]", score.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("[AppName]", name, StringComparison.Ordinal)
            .Replace("[#AppName]", "#" + name.Replace(" ", "", StringComparison.Ordinal), StringComparison.Ordinal);
    }

    /// <summary>Saves the last picture as PNG off the frame loop; the path, or null when there is none.</summary>
    public Task<string>? SaveScreenshotAsync()
    {
        if (CapturedScreenshot is not { } picture)
            return null;
        var (folder, stem) = (Folder(), PictureFile.Stem(pngFilename, now()));
        return Task.Run(() => PictureFile.WriteNew(folder, stem, ".png", ClipEncoder.EncodePng(picture)));
    }

    /// <summary>Saves the last clip as an animated GIF off the frame loop; null when there is none.</summary>
    public Task<string>? SaveClipAsync()
    {
        if (RecordedClip is not { IsReleased: false } clip)
            return null;
        var (folder, stem) = (Folder(), PictureFile.Stem(gifFilename, now()));
        return Task.Run(async () => PictureFile.WriteNew(folder, stem, ".gif", await ClipEncoder.EncodeGifAsync(clip).ConfigureAwait(false)));
    }

    /// <summary>Hands a saved file to the sharing service with the share message.</summary>
    public void Share(string path) => GameServiceSet.Of(World).Sharing?.ShareImage(path, ShareText());

    private void OnGameStateChanged(GameState newState, GameState oldState)
    {
        if (!IsOn)
            return;
        if (newState == GameState.Playing)
            Listen(GameManager.Instance);
        if (newState == GameState.Playing && sharedImageFormat is SharedImageType.GIF or SharedImageType.Both)
            StartRecording();
        else if (newState == GameState.GameOver)
            StopRecording();
    }

    private void StartRecording()
    {
        RecordedClip?.Release();
        RecordedClip = null;
        if (World.MainCamera is not { } camera)
            return;
        _recorder = camera.GameObject.GetComponent<GifRecorder>() ?? camera.GameObject.AddComponent<GifRecorder>();
        // Frames are taken from the round's first stroke on, not while the ball waits on the tee.
        _recorder.Setup(gifAutoHeight, gifWidth, gifHeight, gifFps, (int)MathF.Round(gifLength), gifLoop, gifQuality);
        _flying = false;
    }

    private void StopRecording()
    {
        World.Log.Debug("round over: recording stopped");
        _flying = false;
        if (Recorder is { } recorder)
            RecordedClip = recorder.Stop();
    }

    private void OnPlayerDied()
    {
        if (!IsOn || sharedImageFormat is not (SharedImageType.PNG or SharedImageType.Both))
            return;
        World.Services.FrameCapture?.CaptureFrame(picture => CapturedScreenshot = picture);
    }

    private string Folder() => picturesFolder.Length > 0 ? picturesFolder : PicturesFolder.Resolve();
}
