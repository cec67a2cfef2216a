namespace Shoal.Desktop;

/// <summary>
/// A connection to the X server held while the window opens. An X server with no clients left
/// resets itself (Xvfb does, between test windows), and a window asked for mid-reset fails.
/// </summary>
internal sealed class DisplayConnection : IDisposable
{
    private IntPtr _display;

    public DisplayConnection(IntPtr display) => _display = display;

    public void Dispose()
    {
        if (_display == IntPtr.Zero)
            return;
        X11.XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }
}
