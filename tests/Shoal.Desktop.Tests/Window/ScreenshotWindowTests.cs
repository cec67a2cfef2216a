using System.Numerics;
using Shoal.Engine.Scenes;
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
        Directory.CreateDirectory(inTheWay);
        try
        {
            var world = new World();
            AddCamera(world, new Vector3(0f, 0f, 10f), Vector3.Zero);

            var failure = Assert.Throws<IOException>(() => Capture(world, screenshotPath: inTheWay));

            Assert.Equal($"The screenshot was not saved to '{inTheWay}': {failure.InnerException?.Message}", failure.Message);
            Assert.False(string.IsNullOrWhiteSpace(failure.InnerException?.Message));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
