using System.Runtime.InteropServices;

namespace Shoal.Desktop.Rendering;

/// <summary>
/// Immutable texture storage (OpenGL 4.2, or its ARB_texture_storage extension): a texture and all its
/// mipmap levels in one call. Software GL makes a 2048 atlas page about twice as fast this way as level
/// by level, and a scene's first frame waits for its first page. Called on the thread that owns Raylib's context.
/// </summary>
internal sealed unsafe class TextureStorage
{
    private const uint Texture2D = 0x0DE1;
    private const uint Rgba8 = 0x8058;
    private const uint MajorVersion = 0x821B;
    private const uint MinorVersion = 0x821C;
    private const uint ExtensionCount = 0x821D;
    private const uint Extensions = 0x1F03;

    private readonly delegate* unmanaged<int, uint*, void> _genTextures;
    private readonly delegate* unmanaged<uint, uint, void> _bindTexture;
    private readonly delegate* unmanaged<uint, int, uint, int, int, void> _texStorage2D;

    private TextureStorage(IntPtr genTextures, IntPtr bindTexture, IntPtr texStorage2D)
    {
        _genTextures = (delegate* unmanaged<int, uint*, void>)genTextures;
        _bindTexture = (delegate* unmanaged<uint, uint, void>)bindTexture;
        _texStorage2D = (delegate* unmanaged<uint, int, uint, int, int, void>)texStorage2D;
    }

    /// <summary>
    /// Null when the current context lacks immutable storage or the GL library cannot be found: the library
    /// may export the call for a driver that cannot do it, so the context itself is asked.
    /// </summary>
    public static TextureStorage? TryLoad()
    {
        if (!OpenGlLibrary.TryGetExport("glGenTextures", out var genTextures)
            || !OpenGlLibrary.TryGetExport("glBindTexture", out var bindTexture)
            || !OpenGlLibrary.TryGetExport("glTexStorage2D", out var texStorage2D)
            || !OpenGlLibrary.TryGetExport("glGetIntegerv", out var getIntegerv)
            || !OpenGlLibrary.TryGetExport("glGetStringi", out var getStringi))
            return null;
        return Supported((delegate* unmanaged<uint, int*, void>)getIntegerv, (delegate* unmanaged<uint, uint, byte*>)getStringi)
            ? new TextureStorage(genTextures, bindTexture, texStorage2D)
            : null;
    }

    /// <summary>A new RGBA texture with <paramref name="levels"/> levels, contents undefined.</summary>
    public uint Allocate(int width, int height, int levels)
    {
        uint id;
        _genTextures(1, &id);
        _bindTexture(Texture2D, id);
        _texStorage2D(Texture2D, levels, Rgba8, width, height);
        _bindTexture(Texture2D, 0);
        return id;
    }

    private static bool Supported(delegate* unmanaged<uint, int*, void> getIntegerv, delegate* unmanaged<uint, uint, byte*> getStringi)
    {
        // A context older than 3.0 answers none of these and leaves the zeros.
        int major = 0, minor = 0, count = 0;
        getIntegerv(MajorVersion, &major);
        getIntegerv(MinorVersion, &minor);
        if (major > 4 || (major == 4 && minor >= 2))
            return true;
        getIntegerv(ExtensionCount, &count);
        for (var i = 0; i < count; i++)
        {
            if (Marshal.PtrToStringAnsi((IntPtr)getStringi(Extensions, (uint)i)) == "GL_ARB_texture_storage")
                return true;
        }
        return false;
    }
}
