using System.Runtime.InteropServices;

namespace Shoal.Desktop.Tests.Window;

/// <summary>
/// A plain X window of the test's own, laid over the whole screen and taken away again, as another program's would be.
/// A window manager leaves it alone, so it is on screen as soon as it is mapped.
/// </summary>
internal sealed unsafe partial class CoveringWindow : IDisposable
{
    private const string Library = "libX11.so.6";
    private const int RevertToParent = 2;
    private const uint Extent = 8192;
    private const nuint OverrideRedirectFlag = 1 << 9;
    // The override-redirect flag's place in Xlib's window attributes, 14 longs in all.
    private const int OverrideRedirectSlot = 11;
    private const int AttributeLongs = 14;

    private readonly IntPtr _display;
    private readonly nuint _window;

    public CoveringWindow()
    {
        _display = X11.XOpenDisplay(null);
        if (_display == IntPtr.Zero)
            throw new InvalidOperationException("The test's own X connection could not be opened.");
        _window = XCreateSimpleWindow(_display, X11.XDefaultRootWindow(_display), 0, 0, Extent, Extent, 0, 0, 0);
        var attributes = stackalloc nint[AttributeLongs];
        attributes[OverrideRedirectSlot] = 1;
        XChangeWindowAttributes(_display, _window, OverrideRedirectFlag, attributes);
    }

    /// <summary>Lays it on top, taking the keyboard's focus too when asked; the server has done it on return.</summary>
    public void Cover(bool takeFocus)
    {
        XMapRaised(_display, _window);
        X11.XSync(_display, false);
        if (takeFocus)
            XSetInputFocus(_display, _window, RevertToParent, 0);
        X11.XSync(_display, false);
    }

    /// <summary>Takes it away: what it covered is exposed. The server has done it on return.</summary>
    public void Uncover()
    {
        XUnmapWindow(_display, _window);
        X11.XSync(_display, false);
    }

    public void Dispose()
    {
        XDestroyWindow(_display, _window);
        X11.XCloseDisplay(_display);
    }

    [LibraryImport(Library)]
    private static partial nuint XCreateSimpleWindow(IntPtr display, nuint parent, int x, int y, uint width, uint height,
        uint borderWidth, nuint border, nuint background);

    [LibraryImport(Library)]
    private static partial int XChangeWindowAttributes(IntPtr display, nuint window, nuint mask, nint* attributes);

    [LibraryImport(Library)]
    private static partial int XMapRaised(IntPtr display, nuint window);

    [LibraryImport(Library)]
    private static partial int XUnmapWindow(IntPtr display, nuint window);

    [LibraryImport(Library)]
    private static partial int XSetInputFocus(IntPtr display, nuint window, int revertTo, nuint time);

    [LibraryImport(Library)]
    private static partial int XDestroyWindow(IntPtr display, nuint window);
}
