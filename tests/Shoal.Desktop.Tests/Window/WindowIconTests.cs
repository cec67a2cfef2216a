/*
 * Checks that the icon pictures handed to a desktop host arrive at the X server, by running a real
 * window for three frames and reading the property back over a second Xlib connection. After a
 * frame the FrameDrawn callback calls IconProperty, which finds the window by title through
 * WindowNamed and copies the property out. The first reading that is not empty is kept, and it is
 * checked once the host has finished running. What Xlib allocates is released with XFree in the
 * method that asked for it.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Shoal.Engine.Drawing;
using Shoal.Engine.Scenes;
using static Shoal.Desktop.Tests.Window.TestScene;

namespace Shoal.Desktop.Tests.Window;

public partial class WindowIconTests
{
    [WindowFact]
    public void The_window_carries_every_size_of_the_icon_it_is_given_for_the_window_manager()
    {
        var world = new World();
        AddCamera(world, new Vector3(0f, 0f, 10f), Vector3.Zero);
        // A picture of one opaque colour; only red differs between the sizes, so that a mix-up of
        // the two would show in the pixels.
        PixelImage Filled(int size, byte red)
        {
            var image = new PixelImage(size, size);
            for (var y = 0; y < size; y++)
                for (var x = 0; x < size; x++)
                    image.SetPixel(x, y, red, 40, 200, 255);
            return image;
        }
        long[]? property = null;
        // The window is looked up by title, so a random part keeps the search from hitting another
        // run's window.
        var title = "icon-test-" + Guid.NewGuid().ToString("N");

        new DesktopHost(new DesktopHostOptions
        {
            Title = title, Width = 320, Height = 200, Audio = false, FrameLimit = 3,
            Icon = () => [Filled(16, 10), Filled(32, 250)],
            // The icon goes on after the first frame, so that frame never waits for its painting.
            FrameDrawn = _ => property = property is { Length: > 0 } ? property : IconProperty(title),
        }).Run(world);

        // _NET_WM_ICON: each picture as its width, its height, then its pixels as ARGB (in C longs, sign-extended).
        Assert.NotNull(property);
        // 2 + 256 for the small picture and 2 + 1024 for the large one: 1284 items.
        Assert.Equal(2 + 16 * 16 + 2 + 32 * 32, property.Length);
        Assert.Equal((16, 16), (property[0], property[1]));
        // Alpha 255, red 10, green 40 and blue 200 make FF, 0A, 28, C8. The cast to uint drops the
        // upper half that sign extension filled.
        Assert.Equal(0xFF0A28C8u, (uint)property[2]);
        // The first picture takes items 0 to 257, so the second has its width at 258, its height
        // at 259 and its first pixel at 260.
        Assert.Equal((32, 32), (property[2 + 256], property[3 + 256]));
        Assert.Equal(0xFFFA28C8u, (uint)property[4 + 256]);
    }

    // Read back through a connection of the test's own, as a task bar would, from the top window of that title.
    private static long[] IconProperty(string title)
    {
        // A null name makes Xlib take the display from the DISPLAY environment variable.
        var display = XOpenDisplay(IntPtr.Zero);
        Assert.NotEqual(IntPtr.Zero, display);
        try
        {
            var window = WindowNamed(display, title);
            // With onlyIfExists false the atom is created if no client has named it yet, so a
            // reading before the icon is set finds no property rather than failing on a missing
            // atom.
            var atom = XInternAtom(display, "_NET_WM_ICON", false);
            // The length counts 32-bit units: 1 << 20 is far above the 1284 expected, so one call
            // reads it all. The property is not deleted, and a zero type accepts whatever type it
            // has.
            var status = XGetWindowProperty(display, window, atom, 0, 1 << 20, false, IntPtr.Zero,
                out _, out _, out var count, out _, out var data);
            // Zero means success here, while for XQueryTree and XFetchName zero means failure.
            Assert.Equal(0, status);
            // Not set yet: no items.
            if (data == IntPtr.Zero)
                return [];
            try
            {
                // Xlib hands 32-bit items back as C longs.
                var values = new long[(int)count];
                Marshal.Copy(data, values, 0, values.Length);
                return values;
            }
            finally
            {
                XFree(data);
            }
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    /// <summary>
    /// Looks only at the direct children of the root window, and throws when none bears the title,
    /// so that a failed search can't pass for an icon not yet set.
    /// </summary>
    private static IntPtr WindowNamed(IntPtr display, string title)
    {
        Assert.NotEqual(0, XQueryTree(display, XDefaultRootWindow(display), out _, out _, out var children, out var count));
        try
        {
            for (var i = 0; i < count; i++)
            {
                var window = Marshal.ReadIntPtr(children, i * IntPtr.Size);
                // Many windows have no name at all; they are passed over, with nothing to free.
                if (XFetchName(display, window, out var name) == 0 || name == IntPtr.Zero)
                    continue;
                var found = Marshal.PtrToStringUTF8(name) == title;
                // Freed only after the comparison, which has by then copied the text into a
                // managed string, and before the return, so that a match doesn't leak it.
                XFree(name);
                if (found)
                    return window;
            }
        }
        finally
        {
            XFree(children);
        }
        throw new InvalidOperationException($"no window named {title}");
    }

    private const string Xlib = "libX11.so.6";

    [LibraryImport(Xlib)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(Xlib)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XInternAtom(IntPtr display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    /// <summary>
    /// Offset, length and both counts are C longs, pointer-sized on Linux, hence nint and nuint; an
    /// int there would not match the native signature.
    /// </summary>
    [LibraryImport(Xlib)]
    private static partial int XGetWindowProperty(IntPtr display, IntPtr window, IntPtr property, nint offset, nint length,
        [MarshalAs(UnmanagedType.Bool)] bool delete, IntPtr type, out IntPtr actualType, out int actualFormat, out nuint count,
        out nuint bytesAfter, out IntPtr data);

    [LibraryImport(Xlib)]
    private static partial int XFree(IntPtr data);

    [LibraryImport(Xlib)]
    private static partial IntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport(Xlib)]
    private static partial int XQueryTree(IntPtr display, IntPtr window, out IntPtr root, out IntPtr parent, out IntPtr children, out uint count);

    [LibraryImport(Xlib)]
    private static partial int XFetchName(IntPtr display, IntPtr window, out IntPtr name);
}
