namespace Shoal.Desktop.Windowing;

/// <summary>
/// Finds this process's top-level X windows by the process id the window library writes on each. Raylib's window handle
/// is the library's own record on Linux, not the X window, and the library does not give the X window out.
/// </summary>
internal static class ProcessWindows
{
    private const nuint WindowType = 33;
    private const nuint CardinalType = 6;

    /// <summary>A window manager puts a client window a level or two below the root, inside its frame.</summary>
    private const int DeepestLevel = 3;

    /// <summary>
    /// The windows of this process on <paramref name="display"/>: among the window manager's clients, else (no window manager,
    /// or one that has not listed the window yet) level by level down from the root. Errors must be ignored meanwhile: a
    /// window may close under the search.
    /// </summary>
    public static List<nuint> Find(IntPtr display)
    {
        var found = new List<nuint>();
        var pidAtom = X11.XInternAtom(display, "_NET_WM_PID", onlyIfExists: true);
        if (pidAtom == 0)
            return found;
        var root = X11.XDefaultRootWindow(display);
        var clientsAtom = X11.XInternAtom(display, "_NET_CLIENT_LIST", onlyIfExists: true);
        if (clientsAtom != 0)
            Collect(display, ReadLongs(display, root, clientsAtom, WindowType, 1 << 16), pidAtom, found);
        IEnumerable<nuint> level = [root];
        for (var depth = 1; depth <= DeepestLevel && found.Count == 0; depth++)
        {
            var below = level.SelectMany(window => Children(display, window)).ToArray();
            Collect(display, below, pidAtom, found);
            level = below;
        }
        return found;
    }

    private static void Collect(IntPtr display, nuint[] windows, nuint pidAtom, List<nuint> found)
    {
        var pid = (nuint)Environment.ProcessId;
        foreach (var window in windows)
        {
            if (ReadLongs(display, window, pidAtom, CardinalType, 1) is [var owner] && owner == pid)
                found.Add(window);
        }
    }

    private static unsafe nuint[] Children(IntPtr display, nuint window)
    {
        if (X11.XQueryTree(display, window, out _, out _, out var children, out var count) == 0)
            return [];
        try
        {
            return new ReadOnlySpan<nuint>((void*)children, (int)count).ToArray();
        }
        finally
        {
            if (children != IntPtr.Zero)
                X11.XFree(children);
        }
    }

    // A property of format 32 comes back as C longs, whatever their width.
    private static unsafe nuint[] ReadLongs(IntPtr display, nuint window, nuint property, nuint type, nint most)
    {
        if (X11.XGetWindowProperty(display, window, property, 0, most, false, type, out var actualType, out var format, out var items,
                out _, out var data) != 0)
            return [];
        try
        {
            return actualType == type && format == 32 && data != IntPtr.Zero ? new ReadOnlySpan<nuint>((void*)data, (int)items).ToArray() : [];
        }
        finally
        {
            if (data != IntPtr.Zero)
                X11.XFree(data);
        }
    }
}
