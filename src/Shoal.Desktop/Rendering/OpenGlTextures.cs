using System.Runtime.InteropServices;

namespace Shoal.Desktop.Rendering;

/// <summary>
/// The two OpenGL 1.1 texture calls Raylib does not expose with a mipmap level: allocating a level
/// and writing rows into it. Called on the thread that owns Raylib's context.
/// </summary>
internal sealed unsafe class OpenGlTextures
{
    private const uint Texture2D = 0x0DE1;
    private const int Rgba8 = 0x8058;
    private const uint Rgba = 0x1908;
    private const uint UnsignedByte = 0x1401;

    private readonly delegate* unmanaged<uint, uint, void> _bindTexture;
    private readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> _texImage2D;
    private readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> _texSubImage2D;

    private OpenGlTextures(IntPtr bind, IntPtr image, IntPtr subImage)
    {
        _bindTexture = (delegate* unmanaged<uint, uint, void>)bind;
        _texImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)image;
        _texSubImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)subImage;
    }

    /// <summary>Null when the system's GL library cannot be found; Raylib's own mipmaps are used then.</summary>
    public static OpenGlTextures? TryLoad()
    {
        var name = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (!NativeLibrary.TryLoad(name, out var library))
            return null;
        if (NativeLibrary.TryGetExport(library, "glBindTexture", out var bind)
            && NativeLibrary.TryGetExport(library, "glTexImage2D", out var image)
            && NativeLibrary.TryGetExport(library, "glTexSubImage2D", out var subImage))
        {
            return new OpenGlTextures(bind, image, subImage);
        }
        return null;
    }

    /// <summary>Gives texture <paramref name="id"/> storage for a level, contents undefined.</summary>
    public void AllocateLevel(uint id, int level, int width, int height)
    {
        _bindTexture(Texture2D, id);
        _texImage2D(Texture2D, level, Rgba8, width, height, 0, Rgba, UnsignedByte, null);
        _bindTexture(Texture2D, 0);
    }

    /// <summary>Writes whole rows of RGBA bytes into a level.</summary>
    public void WriteRows(uint id, int level, int firstRow, int width, int rows, ReadOnlySpan<byte> pixels)
    {
        _bindTexture(Texture2D, id);
        fixed (byte* data = pixels)
            _texSubImage2D(Texture2D, level, 0, firstRow, width, rows, Rgba, UnsignedByte, data);
        _bindTexture(Texture2D, 0);
    }
}
