/*
 * Plays a golf round with ScreenshotSharer in the scene and follows its results: a clip and a last
 * picture in memory, files in a folder, and text on the clipboard. Starting the round begins the
 * recording, and the player's death ends it and takes the picture. SteadyFrameCapture supplies the
 * frames and counts the requests, so the tests also see when nothing was captured.
 */
using Shoal.Engine.Cameras;
using Shoal.Engine.Services;
using Shoal.Game.Golf;
using Shoal.Game.Services;
using Shoal.Game.Tests.Golf;
using Vantry;

namespace Shoal.Game.Tests.Services;

[Collection(SharedStateCollection.Name)]
public sealed class ScreenshotSharerTests : IDisposable
{
    private readonly GolfScreensFixture _golf = new();
    private readonly SteadyFrameCapture _capture = new(1280, 720);
    /// <summary>
    /// A folder name of its own keeps runs apart and lets Dispose delete the whole folder.
    /// </summary>
    private readonly string _pictures = Path.Combine(Path.GetTempPath(), "shoal-pictures-" + Guid.NewGuid().ToString("N"));
    private readonly ScreenshotSharer _sharer;

    public ScreenshotSharerTests()
    {
        var world = _golf.World;
        // The services must be in place before the sharer is added and the step below starts it.
        world.Services.FrameCapture = _capture;
        world.Services.Sharing = new ClipboardSharing(world);
        world.CreateObject("Main Camera").AddComponent<Camera>();
        world.CreateObject("PremiumFeaturesManager").AddComponent(new PremiumFeaturesManager { enablePremiumFeatures = true });
        _sharer = world.CreateObject("ScreenshotSharer").AddComponent(new ScreenshotSharer { picturesFolder = _pictures });
        _golf.Step();
    }

    public void Dispose()
    {
        // The sharer goes first, with a step to carry out the removal while the world still runs;
        // the folder is deleted last, when nothing writes to it.
        _golf.World.Destroy(_sharer.GameObject);
        _golf.Step();
        _golf.Dispose();
        if (Directory.Exists(_pictures))
            Directory.Delete(_pictures, recursive: true);
    }

    [Fact]
    public async Task A_round_leaves_its_clip_and_its_last_picture_which_save_to_the_pictures_folder_and_go_on_the_clipboard()
    {
        _golf.Round.StartGame();
        // Four seconds are more than the clip holds: it keeps 45 frames, as many as three seconds
        // at 15 a second. The 1280 by 720 screen shrinks to 320 by 180, while the picture keeps
        // its full size.
        _golf.Run(4f);
        PlayerController.RaisePlayerDied();
        _golf.Step();

        var clip = _sharer.RecordedClip!;
        Assert.Equal((45, 320, 180), (clip.FrameCount, clip.Width, clip.Height));
        Assert.Equal((1280, 720), (_sharer.CapturedScreenshot!.Width, _sharer.CapturedScreenshot.Height));

        var gif = await _sharer.SaveClipAsync()!;
        var png = await _sharer.SaveScreenshotAsync()!;
        Assert.Equal(Path.Combine(_pictures, "animated_screenshot.gif"), gif);
        Assert.Equal(45, GifBlocks.Read(File.ReadAllBytes(gif)).Frames);
        Assert.Equal(Path.Combine(_pictures, "screenshot.png"), png);

        _sharer.Share(png);
        var copied = ((MemoryClipboard)_golf.World.Services.Clipboard).Text;
        // Nothing was scored in this round, hence the 0; the file's path follows on its own line.
        Assert.Equal("Awesome! I've just scored 0 in Shoal! #Shoal\n" + png, copied);
    }

    /// <summary>
    /// Each row closes one gate and leaves the other open, so either alone must stop the recording.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Nothing_is_recorded_with_the_premium_features_off_or_sharing_disabled(bool premium, bool disableSharing)
    {
        PremiumFeaturesManager.Instance!.enablePremiumFeatures = premium;
        _sharer.disableSharing = disableSharing;

        _golf.Round.StartGame();
        _golf.Run(1f);
        PlayerController.RaisePlayerDied();
        _golf.Step();

        // The counter covers clip frames and the final picture alike, so 0 shows that neither was
        // even asked for.
        Assert.Equal(0, _capture.Requests);
        Assert.Null(_sharer.RecordedClip);
        Assert.Null(_sharer.CapturedScreenshot);
    }
}
