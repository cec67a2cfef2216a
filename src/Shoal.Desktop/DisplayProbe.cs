namespace Shoal.Desktop;

/// <summary>
/// Finds out whether a window can be opened before asking the windowing library, which on some
/// systems aborts the whole process when there is no display.
/// </summary>
public static class DisplayProbe
{
    public const string Advice = "set DISPLAY or run under xvfb-run";

    // A server that is resetting refuses connections for a moment; one that is not there never answers.
    private const int ConnectAttempts = 20;
    private static readonly TimeSpan RetryDelay = TimeSpan.FromMilliseconds(25);

    /// <summary>Null when a window can be had; otherwise why not, in words for the player.</summary>
    public static string? FindProblem()
    {
        using var connection = Connect(out var problem);
        return problem;
    }

    /// <summary>Checks the display and keeps a connection to it open until disposed; throws when there is none.</summary>
    internal static IDisposable? Hold()
    {
        var connection = Connect(out var problem);
        if (problem is not null)
            throw new DisplayUnavailableException(problem);
        return connection;
    }

    private static DisplayConnection? Connect(out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux())
            return null;
        var x11 = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(x11))
        {
            if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
                problem = $"No display: {Advice}.";
            return null;
        }
        try
        {
            for (var attempt = 0; attempt < ConnectAttempts; attempt++)
            {
                var display = X11.XOpenDisplay(x11);
                if (display != IntPtr.Zero)
                    return new DisplayConnection(display);
                Thread.Sleep(RetryDelay);
            }
            problem = $"No display: cannot connect to X display '{x11}'; {Advice}.";
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without libX11 we cannot ask; let the window library try.
            return null;
        }
    }
}
