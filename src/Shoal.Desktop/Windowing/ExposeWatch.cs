using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Shoal.Engine.Logging;

namespace Shoal.Desktop.Windowing;

/// <summary>
/// Hears when part of the game's X window is uncovered. Without a compositor X keeps no covered pixels, and Raylib passes
/// nothing of it on, so a still screen would show the hole until its next redraw. X lets several clients ask for one
/// window's exposures: this one listens on a connection of its own and never waits on it. Where there is no X (Wayland
/// alone, Windows, macOS) or the window is not found, it hears nothing. Used from the loop's thread only.
/// </summary>
internal sealed unsafe class ExposeWatch : IDisposable
{
    private IntPtr _display;
    private bool _exposed;

    public bool IsWatching => _display != IntPtr.Zero;

    /// <summary>Connects and asks for this process's window's exposures; does nothing more once watching or where there is no X.</summary>
    public void Start(Logger log)
    {
        if (IsWatching || !OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return;
        IntPtr display;
        try
        {
            display = X11.XOpenDisplay(null);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return;
        }
        if (display == IntPtr.Zero)
            return;
        List<nuint> windows;
        var previous = X11.XSetErrorHandler(IgnoreErrors);
        try
        {
            windows = ProcessWindows.Find(display);
            foreach (var window in windows)
                X11.XSelectInput(display, window, (nint)X11.ExposureMask);
            X11.XSync(display, false);
        }
        finally
        {
            X11.XSetErrorHandler(previous);
        }
        if (windows.Count == 0)
        {
            log.Debug("Expose watch: no X window of this process found; an uncovered still screen waits for its next redraw.");
            X11.XCloseDisplay(display);
            return;
        }
        log.Debug($"Expose watch: listening on X window 0x{windows[0]:x}.");
        _display = display;
    }

    /// <summary>Reads what the server has sent, without waiting: whether an exposure came that no drawing has answered yet.</summary>
    public bool Check()
    {
        if (!IsWatching)
            return false;
        var previous = X11.XSetErrorHandler(IgnoreErrors);
        try
        {
            var e = stackalloc nint[X11.EventLongs];
            while (X11.XPending(_display) > 0)
            {
                X11.XNextEvent(_display, e);
                _exposed |= *(int*)e == X11.Expose;
            }
        }
        finally
        {
            X11.XSetErrorHandler(previous);
        }
        return _exposed;
    }

    /// <summary>As <see cref="Check"/>, and the exposure counts as answered: the caller draws the frame now.</summary>
    public bool Take()
    {
        var exposed = Check();
        _exposed = false;
        return exposed;
    }

    public void Dispose()
    {
        if (!IsWatching)
            return;
        X11.XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }

    private static IntPtr IgnoreErrors => (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>)&Ignore;

    // Set only while this watch talks to its own connection, so the errors it sees are its own: a window closed under it.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Ignore(IntPtr display, IntPtr error) => 0;
}
