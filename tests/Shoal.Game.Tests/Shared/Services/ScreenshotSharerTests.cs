/*
 * Plays golf rounds by hand to check which frames the sharer keeps as a clip, and how clip and
 * screenshot are saved and shared. The fixture supplies world, ball and round, while a frame
 * capture numbers its pictures, so a clip can be compared with the requests made during a given
 * flight. Each test starts a round, strikes and rests the ball, ends the round and steps once
 * before reading the results. Files go to a temporary folder of the test's own, deleted at the
 * end.
 */
using Shoal.Engine.Cameras;
using Shoal.Engine.Services;
using Shoal.Game.Golf;
using Shoal.Game.Shared.Services;
using Shoal.Game.Tests.Golf;
using Vantry;

namespace Shoal.Game.Tests.Shared.Services;

public sealed class ScreenshotSharerTests : IDisposable
{
    private readonly GolfScreensFixture _golf = new();
    private readonly SteadyFrameCapture _capture = new(1280, 720);
    private readonly string _pictures = Path.Combine(Path.GetTempPath(), "shoal-pictures-" + Guid.NewGuid().ToString("N"));
    private readonly ScreenshotSharer _sharer;

    /// <summary>
    /// Puts the capture, the clipboard sharing, a camera and the enabled premium features into the
    /// world before adding the sharer, then steps once so the new components get a frame before a
    /// test begins.
    /// </summary>
    public ScreenshotSharerTests()
    {
        var world = _golf.World;
        world.Services.FrameCapture = _capture;
        GameServiceSet.Of(world).Sharing = new ClipboardSharing(world);
        world.CreateObject("Main Camera").AddComponent<Camera>();
        world.CreateObject("PremiumFeaturesManager").AddComponent(new PremiumFeaturesManager { enablePremiumFeatures = true });
        _sharer = world.CreateObject("ScreenshotSharer").AddComponent(new ScreenshotSharer { picturesFolder = _pictures });
        _golf.Step();
    }

    /// <summary>
    /// Destroys the sharer and steps the world before deleting the folder, which exists only if a
    /// test saved something or created it.
    /// </summary>
    public void Dispose()
    {
        _golf.World.Destroy(_sharer.GameObject);
        _golf.Step();
        if (Directory.Exists(_pictures))
            Directory.Delete(_pictures, recursive: true);
    }

    // The ball is driven by hand: struck, in flight, at rest, holed, as the round's tally and rest test say.
    private int Strike()
    {
        // The count before the stroke is returned because the flight's first frame then has the
        // next number, before + 1.
        var before = _capture.Requests;
        _golf.Round.Tally.CountStroke(System.Numerics.Vector2.Zero, System.Numerics.Vector2.UnitX);
        _golf.Ball.canDrag = false;
        return before;
    }

    /// <summary>
    /// Being draggable again is what marks the ball as at rest; Strike clears the same flag to put
    /// it in flight.
    /// </summary>
    private void Rest() => _golf.Ball.canDrag = true;

    private void StartRound()
    {
        _golf.Round.StartGame();
        _golf.Step();
        // Its rest test would find the still ball at rest at once.
        _golf.Ball.Enabled = false;
        // A second passes with the ball at rest, which lets a test check that waiting before the
        // first stroke requests no frames.
        _golf.Run(1f);
    }

    /// <summary>
    /// Turns the clip back into request numbers. Each captured picture is a single colour, so its
    /// number can still be read from the first pixel after scaling down.
    /// </summary>
    private List<int> ClipFrames() => [.. _sharer.RecordedClip!.GetFramesAsync().Result.Select(SteadyFrameCapture.NumberOf)];

    [Fact]
    public void The_clip_is_the_flight_that_holed_the_last_hole_from_its_stroke_until_just_after_the_drop()
    {
        StartRound();
        Assert.Equal(0, _capture.Requests);
        Strike();
        _golf.Run(1f);
        Rest();
        _golf.Run(1f);
        // This second flight is the one that holes; the first and third are misses that must not
        // end up in the clip.
        var holing = Strike();
        _golf.Run(1.5f);
        Rest();
        _golf.Round.Tally.CountHole();
        var holed = _capture.Requests;
        _golf.Run(2f);
        // The next flight misses: the hole's flight stays the clip.
        Strike();
        _golf.Run(1f);
        Rest();
        _golf.Run(1f);
        // Taken a full second after the miss came to rest, so that the two idle seconds that
        // follow can be shown to add no requests.
        var resting = _capture.Requests;
        _golf.Run(2f);
        _golf.Round.GameOver();

        var frames = ClipFrames();
        // The numbers must run on without a gap from the holing stroke's first frame, so a lost,
        // repeated or foreign frame fails here.
        Assert.Equal(Enumerable.Range(holing + 1, frames.Count), frames);
        // From the stroke to a moment after the ball rests in the cup.
        Assert.InRange(frames[^1] - holed, (int)(_sharer.holeTail * _sharer.gifFps), (int)(_sharer.holeTail * _sharer.gifFps) + 1);
        Assert.Equal((480, 270), (_sharer.RecordedClip!.Width, _sharer.RecordedClip.Height));
        // Nothing is read back while the ball rests.
        Assert.Equal(resting, _capture.Requests);
        // After the first seconds the read-backs go into pictures used before.
        Assert.True(_capture.Reused > _capture.Requests / 2, $"{_capture.Reused} of {_capture.Requests} reused");
    }

    [Fact]
    public void A_round_that_holes_nothing_keeps_its_last_flight_until_the_ball_rests()
    {
        StartRound();
        Strike();
        _golf.Run(1f);
        Rest();
        _golf.Run(1f);
        var last = Strike();
        _golf.Run(2f);
        Rest();
        // Two steps let the sharer notice that the ball rests before the count is taken as the end
        // of the flight.
        _golf.Step(2);
        var rested = _capture.Requests;
        _golf.Run(1f);
        PlayerController.RaisePlayerDied();
        _golf.Step();

        var frames = ClipFrames();
        // No hole was counted, so the clip stops with the flight and gets no tail from the second
        // that follows. Two seconds of flight give about 30 frames, roughly fifteen a second.
        Assert.Equal(Enumerable.Range(last + 1, rested - last), frames);
        Assert.InRange(frames.Count, 29, 32);
    }

    [Fact]
    public async Task The_clip_and_the_picture_at_the_lost_ball_save_to_the_pictures_folder_and_go_on_the_clipboard()
    {
        // A fixed clock makes the time in the file names predictable.
        _sharer.now = () => new DateTime(2026, 5, 1, 14, 3, 27, DateTimeKind.Local);
        StartRound();
        Strike();
        _golf.Run(2f);
        PlayerController.RaisePlayerDied();
        _golf.Step();

        var clip = _sharer.RecordedClip!;
        Assert.Equal((480, 270), (clip.Width, clip.Height));
        // The screenshot keeps the full screen size, while the clip is scaled to three eighths of
        // it: 1280 by 720 becomes 480 by 270.
        Assert.Equal((1280, 720), (_sharer.CapturedScreenshot!.Width, _sharer.CapturedScreenshot.Height));

        var gif = await _sharer.SaveClipAsync()!;
        var png = await _sharer.SaveScreenshotAsync()!;
        Assert.Equal(Path.Combine(_pictures, "animated_screenshot_2026-05-01_14-03-27.gif"), gif);
        Assert.Equal(clip.FrameCount, GifBlocks.Read(File.ReadAllBytes(gif)).Frames);
        Assert.Equal(Path.Combine(_pictures, "screenshot_2026-05-01_14-03-27.png"), png);

        _sharer.Share(png);
        var copied = ((MemoryClipboard)_golf.World.Services.Clipboard).Text;
        Assert.Equal("Awesome! I've just scored 0 in Shoal! #Shoal\n" + png, copied);
    }

    [Fact]
    public async Task Saves_in_one_second_each_get_a_file_of_their_own_and_overwrite_none()
    {
        _sharer.now = () => new DateTime(2026, 5, 1, 14, 3, 27, DateTimeKind.Local);
        StartRound();
        PlayerController.RaisePlayerDied();
        _golf.Step();
        Directory.CreateDirectory(_pictures);
        var first = Path.Combine(_pictures, "screenshot_2026-05-01_14-03-27.png");
        // Takes the plain name for that second in advance, so both saves must move on to numbered
        // names.
        File.WriteAllText(first, "saved before");

        // Both saves start before either is awaited and compete for the same names. Which one gets
        // _2 and which _3 is left open, so the paths are sorted before comparing.
        var saved = await Task.WhenAll(_sharer.SaveScreenshotAsync()!, _sharer.SaveScreenshotAsync()!);

        Assert.Equal("saved before", File.ReadAllText(first));
        Assert.Equal(
            [Path.Combine(_pictures, "screenshot_2026-05-01_14-03-27_2.png"), Path.Combine(_pictures, "screenshot_2026-05-01_14-03-27_3.png")],
            saved.Order());
        Assert.All(saved, path => Assert.Equal(ClipEncoder.EncodePng(_sharer.CapturedScreenshot!), File.ReadAllBytes(path)));
    }

    /// <summary>
    /// The first case has the premium features off with sharing allowed; the second has them on but
    /// sharing disabled, so either condition alone must stop the recording.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Nothing_is_recorded_with_the_premium_features_off_or_sharing_disabled(bool premium, bool disableSharing)
    {
        PremiumFeaturesManager.Instance!.enablePremiumFeatures = premium;
        _sharer.disableSharing = disableSharing;

        StartRound();
        Strike();
        _golf.Run(1f);
        PlayerController.RaisePlayerDied();
        _golf.Step();

        Assert.Equal(0, _capture.Requests);
        Assert.Null(_sharer.RecordedClip);
        Assert.Null(_sharer.CapturedScreenshot);
    }
}
