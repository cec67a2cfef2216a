using System.Runtime.InteropServices;

namespace Shoal.Desktop;

/// <summary>The few Xlib calls the host makes on connections of its own, beside the window library's.</summary>
internal static unsafe partial class X11
{
    private const string Library = "libX11.so.6";

    public const long ExposureMask = 1L << 15;
    public const int Expose = 12;

    /// <summary>Room for any event: Xlib's event union is 24 longs.</summary>
    public const int EventLongs = 24;

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport(Library)]
    public static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(Library)]
    public static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial nuint XInternAtom(IntPtr display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [LibraryImport(Library)]
    public static partial int XQueryTree(IntPtr display, nuint window, out nuint root, out nuint parent, out IntPtr children, out uint count);

    [LibraryImport(Library)]
    public static partial int XGetWindowProperty(IntPtr display, nuint window, nuint property, nint offset, nint length,
        [MarshalAs(UnmanagedType.Bool)] bool delete, nuint type, out nuint actualType, out int actualFormat, out nuint items,
        out nuint bytesAfter, out IntPtr data);

    [LibraryImport(Library)]
    public static partial int XSelectInput(IntPtr display, nuint window, nint mask);

    [LibraryImport(Library)]
    public static partial int XPending(IntPtr display);

    [LibraryImport(Library)]
    public static partial int XNextEvent(IntPtr display, nint* e);

    [LibraryImport(Library)]
    public static partial int XSync(IntPtr display, [MarshalAs(UnmanagedType.Bool)] bool discard);

    [LibraryImport(Library)]
    public static partial int XFree(IntPtr data);

    /// <summary>Xlib has one error handler per process, shared by every connection; returns the one it replaces.</summary>
    [LibraryImport(Library)]
    public static partial IntPtr XSetErrorHandler(IntPtr handler);
}
