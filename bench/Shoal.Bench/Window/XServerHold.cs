using System.Runtime.InteropServices;

namespace Shoal.Bench.Window;

/// <summary>
/// A connection to the X server kept open while the bench opens window after window: an X server
/// with no clients left resets itself (Xvfb does), and a window asked for mid-reset can hang.
/// </summary>
public sealed class XServerHold : IDisposable
{
    private IntPtr _display;

    private XServerHold(IntPtr display) => _display = display;

    /// <summary>Null off Linux or when no X server answers; the windows then open as they can.</summary>
    public static XServerHold? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libX11.so.6", out _))
            return null;
        var display = XOpenDisplay(null);
        return display == IntPtr.Zero ? null : new XServerHold(display);
    }

    public void Dispose()
    {
        if (_display == IntPtr.Zero)
            return;
        XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(string? name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}
