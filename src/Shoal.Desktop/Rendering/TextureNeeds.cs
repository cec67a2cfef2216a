using Shoal.Engine.Drawing;
using Shoal.Engine.Scenes;

namespace Shoal.Desktop.Rendering;

/// <summary>What drawing a world as it stands will ask of the graphics card first: its background picture, and an atlas page for its sprites.</summary>
public readonly record struct TextureNeeds(PixelImage? Background, bool Sprites)
{
    public static TextureNeeds Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return new TextureNeeds(world.MainCamera?.Background?.Image, world.Renderers.Count > 0);
    }
}
