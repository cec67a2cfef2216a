using System.Numerics;
using Raylib_cs;

namespace Shoal.Desktop.Rendering;

/// <summary>
/// A line or block of text already drawn, outline and shadow included, on a text page:
/// its texture, UVs, size in pixels and the point of the image the text is placed by.
/// </summary>
internal readonly record struct TextImage(Texture2D Texture, Vector2 UvMin, Vector2 UvMax, int Width, int Height, Vector2 Origin)
{
    public AtlasRegion Region => new(Texture, new Rectangle(0, 0, Width, Height), UvMin, UvMax);
}
