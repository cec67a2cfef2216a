/*
 * Pins WindowFit.Within for a 1280x720 window with a 320x180 minimum: each side is cut to the
 * screen by itself, so 1024x768 gives 1024x720.
 */
namespace Shoal.Desktop.Tests;

public sealed class WindowFitTests
{
    /// <summary>
    /// The minimum wins over a smaller screen (200x100 gives 320x180), and a screen of 0x0 leaves
    /// the size uncut.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1280, 720)]
    [InlineData(1280, 720, 1280, 720)]
    [InlineData(800, 600, 800, 600)]
    [InlineData(640, 480, 640, 480)]
    [InlineData(1024, 768, 1024, 720)]
    [InlineData(1280, 600, 1280, 600)]
    [InlineData(200, 100, 320, 180)]
    [InlineData(0, 0, 1280, 720)]
    public void The_window_keeps_its_size_but_never_outgrows_the_screen(int screenWidth, int screenHeight, int width, int height) =>
        Assert.Equal((width, height), WindowFit.Within(1280, 720, screenWidth, screenHeight, minimumWidth: 320, minimumHeight: 180));
}
