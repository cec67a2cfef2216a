using System.Runtime.InteropServices;

namespace Shoal.Desktop.Rendering;

/// <summary>The system's OpenGL library, for the few calls Raylib does not expose.</summary>
internal static class OpenGlLibrary
{
    private static readonly IntPtr Handle = Load();

    /// <summary>False when the library or the function cannot be found.</summary>
    public static bool TryGetExport(string name, out IntPtr address)
    {
        address = IntPtr.Zero;
        return Handle != IntPtr.Zero && NativeLibrary.TryGetExport(Handle, name, out address);
    }

    private static IntPtr Load()
    {
        var name = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        return NativeLibrary.TryLoad(name, out var library) ? library : IntPtr.Zero;
    }
}
