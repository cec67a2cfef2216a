/*
 * Checks two ways of getting a drawn frame out of the window: the screenshot file and captured
 * regions. The first test makes the write fail by putting a folder at the target path, and expects
 * an IOException that carries the system's reason. The second queues several region requests in
 * the last frame's callback, answers them there, and compares each part pixel by pixel with a full
 * capture.
 */
using System.Numerics;
using Shoal.Desktop.Screenshots;
using Shoal.Desktop.Services;
using Shoal.Engine.Drawing;
using Shoal.Engine.Scenes;
using Shoal.Engine.Services;
using Color = Shoal.Engine.Rendering.Color;
using static Shoal.Desktop.Tests.Window.TestScene;

namespace Shoal.Desktop.Tests.Window;

[Collection(DisplayCollection.Name)]
public class ScreenshotWindowTests
{
    [WindowFact]
    public void A_screenshot_that_cannot_be_written_fails_with_the_system_reason()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"shoal-shot-{Guid.NewGuid():N}");
        // A folder where the picture should go: even root cannot write over it.
        var inTheWay = Path.Combine(folder, "shot.png");
        // Creates the outer folder and the one inside it in a single call, which is why the
        // cleanup has to be recursive.
        Directory.CreateDirectory(inTheWay);
        try
        {
            var world = new World();
            AddCamera(world, new Vector3(0f, 0f, 10f), Vector3.Zero);

            var failure = Assert.Throws<IOException>(() => Capture(world, screenshotPath: inTheWay));

            Assert.Equal($"The screenshot was not saved to '{inTheWay}': {failure.InnerException?.Message}", failure.Message);
            // The comparison above would also hold without an inner exception, since null
            // interpolates as nothing, so the reason itself is checked for text.
            Assert.False(string.IsNullOrWhiteSpace(failure.InnerException?.Message));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [WindowFact]
    public void A_region_of_the_frame_holds_the_same_pixels_as_that_part_of_the_whole_frame()
    {
        var world = new World();
        AddCamera(world, new Vector3(0f, 0f, 10f), Vector3.Zero);
        AddSprite(world, new Vector3(-1.5f, 0.5f, 0f), new Color(1f, 0f, 0f), size: 2f);
        AddSprite(world, new Vector3(1.5f, -0.5f, 0f), new Color(0f, 0f, 1f), size: 2f);
        PixelImage? whole = null;
        var parts = new List<PixelImage>();
        var capture = new RaylibFrameCapture();
        // Asked for together, as the clip and a screenshot can be.
        FrameRegion tall = new(200, 40, 240, 400), corner = new(0, 0, 120, 90), beyond = new(600, 400, 100, 200);

        Capture(world, 640, 480, frames: 2, duringLastFrame: _ =>
        {
            // Parts arrive in the order of the requests, which the index loop below relies on. The
            // full capture is taken in the same callback so that both come from one frame.
            capture.CaptureFrame(parts.Add, tall);
            capture.CaptureFrame(parts.Add, corner);
            capture.CaptureFrame(parts.Add, beyond);
            capture.AnswerRequests();
            whole = ScreenshotWriter.Capture();
        });

        Assert.NotNull(whole);
        // The last region runs past the 640x480 frame and is expected cut to what lies inside: 640
        // - 600 = 40 wide and 480 - 400 = 80 high.
        var expected = new[] { tall, corner, new FrameRegion(600, 400, 40, 80) };
        for (var i = 0; i < expected.Length; i++)
        {
            var (region, part) = (expected[i], parts[i]);
            Assert.Equal((region.Width, region.Height), (part.Width, part.Height));
            for (var y = 0; y < region.Height; y++)
            {
                for (var x = 0; x < region.Width; x++)
                    Assert.Equal(whole!.GetPixel(region.X + x, region.Y + y), part.GetPixel(x, y));
            }
        }
        // Guards against parts that match but are empty: the tall one has to hold red sprite
        // pixels, read as four bytes each with red first and blue third.
        Assert.Contains(parts[0].Pixels.Chunk(4), p => p[0] > 200 && p[2] < 50);
    }
}
