using Shoal.Engine.Drawing;

namespace Shoal.Engine.Rendering;

/// <summary>A picture to draw on a quad. The host uploads its image once and reuses the texture.</summary>
public sealed class Sprite
{
    public Sprite(string name, PixelImage image)
    {
        Name = name;
        Image = image ?? throw new ArgumentNullException(nameof(image));
    }

    public string Name { get; }
    public PixelImage Image { get; }

    public override string ToString() => Name;
}
