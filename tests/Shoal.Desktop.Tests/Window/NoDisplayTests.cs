/*
 * Checks how the display probe, the host and the expose watch behave when the display variables
 * name no usable display. DisplayVariables changes the process's environment for the length of a
 * test, and must be in place before the code under test reads it. The tests return early on
 * systems other than Linux, where they check nothing.
 */
using Shoal.Desktop.Windowing;
using Shoal.Engine.Logging;
using Shoal.Engine.Scenes;

namespace Shoal.Desktop.Tests.Window;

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
        // The whole host is run, not just the probe, to show that it stops with the probe's own
        // message.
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
        // With no DISPLAY but a Wayland name set, a null result means the probe finds no reason to
        // refuse.
        using var environment = new DisplayVariables(display: null, wayland: "wayland-0");

        Assert.Null(DisplayProbe.FindProblem());
    }

    [Fact]
    public void Without_an_x_server_or_a_window_of_its_own_the_expose_watch_stays_idle()
    {
        if (!OperatingSystem.IsLinux())
            return;
        // Wayland alone, a display that does not answer, and (where there is one) a display on which no window is open.
        var displays = new List<string?> { null, ":4242" };
        // Read before the loop changes the variable. An unset or empty DISPLAY adds no third case.
        if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } current)
            displays.Add(current);
        foreach (var display in displays)
        {
            // Both are disposed at the end of each round, the watch first, so the next display
            // starts from the restored environment.
            using var environment = new DisplayVariables(display, wayland: "wayland-0");
            using var watch = new ExposeWatch();

            watch.Start(new Logger());

            Assert.False(watch.IsWatching, display ?? "no DISPLAY");
            // An idle watch must still answer, and report no expose, so that callers can ask it
            // without checking IsWatching.
            Assert.False(watch.Take(), display ?? "no DISPLAY");
        }
    }

    /// <summary>Sets the display variables for one test and puts them back after.</summary>
    private sealed class DisplayVariables : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor's body, so these hold the values from
        /// before it overwrites them.
        /// </summary>
        private readonly string? _display = Environment.GetEnvironmentVariable("DISPLAY");
        private readonly string? _wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");

        public DisplayVariables(string? display, string? wayland)
        {
            // Null removes the variable rather than setting it to nothing.
            Environment.SetEnvironmentVariable("DISPLAY", display);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", wayland);
        }

        public void Dispose()
        {
            // A variable that was unset before was saved as null, so it is removed again here.
            Environment.SetEnvironmentVariable("DISPLAY", _display);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", _wayland);
        }
    }
}
