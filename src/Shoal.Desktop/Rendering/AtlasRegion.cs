using System.Numerics;
using Raylib_cs;

namespace Shoal.Desktop.Rendering;

/// <summary>
/// Where a picture lives on the GPU: its texture, its pixel rectangle there, the matching UVs, and
/// whether every pixel is opaque (such a picture can be drawn without blending).
/// </summary>
internal readonly record struct AtlasRegion(Texture2D Texture, Rectangle Pixels, Vector2 UvMin, Vector2 UvMax, bool Opaque = false)
{
    public static AtlasRegion Of(Texture2D texture, int x, int y, int width, int height) => new(
        texture,
        new Rectangle(x, y, width, height),
        new Vector2((float)x / texture.Width, (float)y / texture.Height),
        new Vector2((float)(x + width) / texture.Width, (float)(y + height) / texture.Height));
}
