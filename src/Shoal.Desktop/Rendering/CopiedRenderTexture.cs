using Raylib_cs;

namespace Shoal.Desktop.Rendering;

/// <summary>
/// A render texture that is drawn into and shown through a plain copy of it: software GL waits for all
/// that is drawn so far the first time a frame samples a render texture, and for a plain one it does not.
/// Where GL's copy is not to be had, the render texture itself is shown.
/// </summary>
internal sealed unsafe class CopiedRenderTexture : IDisposable
{
    private readonly OpenGlTextures? _gl;

    public CopiedRenderTexture(OpenGlTextures? gl, int width, int height, TextureFilter shownFilter)
    {
        _gl = gl;
        Target = Raylib.LoadRenderTexture(width, height);
        Shown = gl is null || Target.Id == 0 ? Target.Texture : PlainTexture(width, height);
        Raylib.SetTextureFilter(Shown, shownFilter);
        Raylib.SetTextureWrap(Shown, TextureWrap.Clamp);
    }

    public RenderTexture2D Target { get; }

    /// <summary>What quads sample: the plain copy, or the render texture itself.</summary>
    public Texture2D Shown { get; }

    public bool IsLoaded => Target.Id != 0;

    /// <summary>Whether <see cref="Shown"/> is a copy that <see cref="CopyToShown"/> must bring up to date.</summary>
    public bool HasCopy => Shown.Id != Target.Texture.Id;

    public int Width => Target.Texture.Width;

    public int Height => Target.Texture.Height;

    /// <summary>Copies a rectangle of the target (top-left corner, y down) into <see cref="Shown"/>. Call while the target is the one drawn to.</summary>
    public void CopyToShown(int x, int y, int width, int height)
    {
        if (_gl is null || !HasCopy)
            return;
        Rlgl.DrawRenderBatchActive();
        // Render textures are stored bottom row first.
        _gl.CopyFromFramebuffer(Shown.Id, x, Height - y - height, width, height);
    }

    public void Dispose()
    {
        if (HasCopy)
            Raylib.UnloadTexture(Shown);
        Raylib.UnloadRenderTexture(Target);
    }

    private static Texture2D PlainTexture(int width, int height)
    {
        var id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        return new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }
}
