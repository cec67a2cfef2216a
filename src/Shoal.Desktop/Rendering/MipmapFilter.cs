using Raylib_cs;

namespace Shoal.Desktop.Rendering;

internal static class MipmapFilter
{
    /// <summary>
    /// Bilinear within the nearest mipmap level: small sprites stay smooth, at the cost of plain
    /// bilinear. Full trilinear costs about an eighth more frame time in software GL.
    /// </summary>
    public static void Apply(Texture2D texture)
    {
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        if (texture.Mipmaps <= 1)
        {
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return;
        }
        Rlgl.TextureParameters(texture.Id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(texture.Id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST);
    }
}
