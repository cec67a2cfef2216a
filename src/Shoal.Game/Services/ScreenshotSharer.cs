using Shoal.Engine.Drawing;
using Shoal.Engine.Scenes;
using Shoal.Game.Golf;
using Shoal.Game.Progress;
using Shoal.Game.Services;

namespace Vantry;

/// <summary>
/// Keeps the golf round's last picture and clip for the share panel: records the round from the main
/// camera, takes a picture when the ball is lost, and saves either to the pictures folder. Only with
/// the premium features on and sharing not disabled.
/// </summary>
public sealed class ScreenshotSharer : Component
{
    private static ScreenshotSharer? _instance;

    public static ScreenshotSharer? Instance => _instance;

    public bool disableSharing;
    public SharedImageType sharedImageFormat = SharedImageType.Both;
    public string shareMessage = "Awesome! I've just scored [score] in [AppName]! [#AppName]";
    public string pngFilename = "screenshot";
    public string gifFilename = "animated_screenshot";
    public bool gifAutoHeight = true;
    public int gifWidth = 320;
    public int gifHeight = 480;
    public int gifFps = 15;
    public float gifLength = 3f;
    public int gifLoop;
    public int gifQuality = 80;

    /// <summary>Where the files go; empty for the desktop's pictures folder.</summary>
    public string picturesFolder = "";

    public PixelImage? CapturedScreenshot { get; private set; }
    public AnimatedClip? RecordedClip { get; private set; }

    private bool IsOn => !disableSharing && PremiumFeaturesManager.IsEnabled(World);

    protected override void Awake() => SharedInstance.Claim(ref _instance, this);

    protected override void OnEnable()
    {
        GameManager.GameStateChanged += OnGameStateChanged;
        PlayerController.PlayerDied += OnPlayerDied;
    }

    protected override void OnDisable()
    {
        GameManager.GameStateChanged -= OnGameStateChanged;
        PlayerController.PlayerDied -= OnPlayerDied;
    }

    protected override void OnDestroy()
    {
        RecordedClip?.Release();
        if (_instance == this)
            _instance = null;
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
        var path = PathFor(pngFilename, ".png");
        return Task.Run(() => Write(path, ClipEncoder.EncodePng(picture)));
    }

    /// <summary>Saves the last clip as an animated GIF off the frame loop; null when there is none.</summary>
    public Task<string>? SaveClipAsync()
    {
        if (RecordedClip is not { IsReleased: false } clip)
            return null;
        var path = PathFor(gifFilename, ".gif");
        return Task.Run(async () => Write(path, await ClipEncoder.EncodeGifAsync(clip).ConfigureAwait(false)));
    }

    /// <summary>Hands a saved file to the sharing service with the share message.</summary>
    public void Share(string path) => World.Services.Sharing?.ShareImage(path, ShareText());

    private void OnGameStateChanged(GameState newState, GameState oldState)
    {
        if (!IsOn)
            return;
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
        var recorder = camera.GameObject.GetComponent<GifRecorder>() ?? camera.GameObject.AddComponent<GifRecorder>();
        recorder.Setup(gifAutoHeight, gifWidth, gifHeight, gifFps, (int)MathF.Round(gifLength), gifLoop, gifQuality);
        recorder.Record();
    }

    private void StopRecording()
    {
        World.Log.Debug("round over: recording stopped");
        if (World.MainCamera?.GameObject.GetComponent<GifRecorder>() is { } recorder)
            RecordedClip = recorder.Stop();
    }

    private void OnPlayerDied()
    {
        if (!IsOn || sharedImageFormat is not (SharedImageType.PNG or SharedImageType.Both))
            return;
        World.Services.FrameCapture?.CaptureFrame(picture => CapturedScreenshot = picture);
    }

    private string PathFor(string name, string extension) =>
        Path.Combine(picturesFolder.Length > 0 ? picturesFolder : PicturesFolder.Resolve(), Path.GetFileName(name) + extension);

    private static string Write(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }
}
