/*
 * Checks how the desktop host answers when the Linux display variables are missing, wrong or set
 * for Wayland only. Each test swaps DISPLAY and WAYLAND_DISPLAY through DisplayVariables, asks
 * DisplayProbe.FindProblem for its verdict, and gets the old values back when the using scope
 * ends, even after a failed assertion. On other systems the tests return early and so pass without
 * checking anything.
 */
using Shoal.Engine.Scenes;

namespace Shoal.Desktop.Tests.Window;

/// <summary>
/// The variables belong to the whole process, so these tests share a collection with the window
/// tests, which xUnit runs one after another; in parallel, a window test could see the altered
/// values.
/// </summary>
[Collection(DisplayCollection.Name)]
public class NoDisplayTests
{
    [Fact]
    public void Without_a_display_the_host_refuses_with_advice_before_touching_raylib()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var environment = new DisplayVariables(display: null, wayland: null);

        var problem = DisplayProbe.FindProblem();
        var refusal = Assert.Throws<DisplayUnavailableException>(() => new DesktopHost(new DesktopHostOptions { Audio = false }).Run(new World()));

        Assert.Equal("No display: set DISPLAY or run under xvfb-run.", problem);
        Assert.Equal(problem, refusal.Message);
    }

    [Fact]
    public void A_display_that_does_not_answer_is_named_in_the_refusal()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var environment = new DisplayVariables(display: ":4242", wayland: null);

        var problem = DisplayProbe.FindProblem();

        Assert.NotNull(problem);
        Assert.Contains("':4242'", problem);
        Assert.Contains("xvfb-run", problem);
    }

    [Fact]
    public void A_wayland_session_alone_is_left_to_the_window_library()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var environment = new DisplayVariables(display: null, wayland: "wayland-0");

        Assert.Null(DisplayProbe.FindProblem());
    }

    /// <summary>Sets the display variables for one test and puts them back after.</summary>
    private sealed class DisplayVariables : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so both fields hold the values from
        /// before the change; null means the variable was not set, and writing null back removes it
        /// again.
        /// </summary>
        private readonly string? _display = Environment.GetEnvironmentVariable("DISPLAY");
        private readonly string? _wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");

        public DisplayVariables(string? display, string? wayland)
        {
            Environment.SetEnvironmentVariable("DISPLAY", display);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", wayland);
        }

        public void Dispose()
        {
            Environment.SetEnvironmentVariable("DISPLAY", _display);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", _wayland);
        }
    }
}
