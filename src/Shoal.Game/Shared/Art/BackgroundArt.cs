using Shoal.Engine.Drawing;
using Shoal.Game.Shared.Art.Backgrounds;
using Shoal.Game.Shared.Art.Painting;

namespace Shoal.Game.Shared.Art;

/// <summary>The play-field backdrop.</summary>
public static class BackgroundArt
{
    /// <summary>
    /// A deep-sea scene: light teal water darkening to navy, light rays from above, seaweed and
    /// rock silhouettes along the bottom, bubbles and a vignette. The same seed gives the same picture.
    /// Painted at half size and scaled up, which also softens it like water would.
    /// </summary>
    public static PixelImage CreateUnderwater(int width, int height, int seed)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);

        var canvas = new Canvas(Math.Max((width + 1) / 2, 1), Math.Max((height + 1) / 2, 1));
        new UnderwaterScene(canvas, seed).Paint();
        return ImageScaler.Resize(canvas.ToImage(), width, height);
    }
}
