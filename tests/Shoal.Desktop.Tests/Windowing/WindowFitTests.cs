using Shoal.Desktop.Windowing;
using Shoal.Engine.Storage;

namespace Shoal.Desktop.Tests.Windowing;

public sealed class WindowFitTests
{
    // The first window on a screen of each size, within 90 % of it, 16:9 kept, never over 1280x720; on a
    // screen too small for the smallest layout, as much of it as the screen has.
    [Theory]
    [InlineData(640, 480, 576, 324)]
    [InlineData(800, 600, 720, 405)]
    [InlineData(1280, 720, 1152, 648)]
    [InlineData(1366, 768, 1228, 691)]
    [InlineData(1920, 1080, 1280, 720)]
    [InlineData(3840, 2160, 1280, 720)]
    [InlineData(1080, 1920, 972, 546)]
    [InlineData(300, 200, 300, 180)]
    public void A_first_window_fits_its_screen(int screenWidth, int screenHeight, int width, int height)
    {
        var screen = new WindowBounds(0, 0, screenWidth, screenHeight);

        var window = WindowFit.Place(1280, 720, [screen], 0.9f, saved: null);

        Assert.Equal((width, height), (window.Width, window.Height));
        if (screenWidth >= width && screenHeight >= height)
            Assert.Equal(window.Width * window.Height, window.OverlapArea(screen));
    }

    public static TheoryData<WindowBounds, WindowBounds> Saved => new()
    {
        // Where it was left, on either screen.
        { new WindowBounds(100, 50, 1000, 600), new WindowBounds(100, 50, 1000, 600) },
        { new WindowBounds(2000, 100, 800, 450), new WindowBounds(2000, 100, 800, 450) },
        // Partly off its screen: pushed back on.
        { new WindowBounds(1400, 700, 800, 450), new WindowBounds(1120, 630, 800, 450) },
        // Bigger than the small screen it is on: no bigger than that screen.
        { new WindowBounds(1930, 10, 1900, 1000), new WindowBounds(1920, 10, 1280, 1000) },
        // On a screen that is gone: the first window again, on the primary screen.
        { new WindowBounds(5000, 100, 800, 450), new WindowBounds(320, 180, 1280, 720) },
        // Too small to be a window the game made.
        { new WindowBounds(100, 100, 10, 10), new WindowBounds(320, 180, 1280, 720) },
    };

    [Theory]
    [MemberData(nameof(Saved))]
    public void A_remembered_window_comes_back_on_a_screen_that_is_there(WindowBounds saved, WindowBounds opened)
    {
        WindowBounds[] screens = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024)];

        Assert.Equal(opened, WindowFit.Place(1280, 720, screens, 0.9f, saved));
    }

    [Theory]
    [InlineData("100,50,1000,600", true)]
    [InlineData("-1200,0,800,450", true)]
    [InlineData("", false)]
    [InlineData("1,2,3", false)]
    [InlineData("a,b,c,d", false)]
    public void The_placement_is_kept_in_the_store_and_read_back_only_when_whole(string stored, bool read)
    {
        var store = new MemoryStore();
        store.SetString(WindowPlacementMemory.Key, stored);

        var loaded = WindowPlacementMemory.Load(store);

        Assert.Equal(read, loaded is not null);
        if (loaded is { } bounds)
        {
            WindowPlacementMemory.Save(store, bounds);
            Assert.Equal(stored, store.GetString(WindowPlacementMemory.Key));
        }
    }
}
