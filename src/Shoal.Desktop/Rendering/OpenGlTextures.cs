namespace Shoal.Desktop.Rendering;

/// <summary>
/// The OpenGL 1.1 texture calls Raylib does not expose: allocating a mipmap level, writing rows into
/// one, and copying from the bound framebuffer. Called on the thread that owns Raylib's context.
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
    private readonly delegate* unmanaged<uint, int, int, int, int, int, int, int, void> _copyTexSubImage2D;

    private OpenGlTextures(IntPtr bind, IntPtr image, IntPtr subImage, IntPtr copy)
    {
        _bindTexture = (delegate* unmanaged<uint, uint, void>)bind;
        _texImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)image;
        _texSubImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)subImage;
        _copyTexSubImage2D = (delegate* unmanaged<uint, int, int, int, int, int, int, int, void>)copy;
    }

    /// <summary>Null when the system's GL library cannot be found; Raylib's own mipmaps are used then.</summary>
    public static OpenGlTextures? TryLoad()
    {
        if (OpenGlLibrary.TryGetExport("glBindTexture", out var bind)
            && OpenGlLibrary.TryGetExport("glTexImage2D", out var image)
            && OpenGlLibrary.TryGetExport("glTexSubImage2D", out var subImage)
            && OpenGlLibrary.TryGetExport("glCopyTexSubImage2D", out var copy))
        {
            return new OpenGlTextures(bind, image, subImage, copy);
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

    /// <summary>
    /// Copies a rectangle of the bound framebuffer into the same place of level 0 of texture
    /// <paramref name="id"/>; rows count from the bottom, as the framebuffer's do.
    /// </summary>
    public void CopyFromFramebuffer(uint id, int x, int y, int width, int height)
    {
        _bindTexture(Texture2D, id);
        _copyTexSubImage2D(Texture2D, 0, x, y, x, y, width, height);
        _bindTexture(Texture2D, 0);
    }
}
