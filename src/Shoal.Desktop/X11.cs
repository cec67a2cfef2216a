/*
 * Opens and closes X server connections through libX11.
 */
using System.Runtime.InteropServices;

namespace Shoal.Desktop;

internal static partial class X11
{
    private const string Library = "libX11.so.6";

    /// <summary>
    /// Zero means no connection; any other result must be closed once with XCloseDisplay.
    /// </summary>
    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(Library)]
    public static partial int XCloseDisplay(IntPtr display);
}
