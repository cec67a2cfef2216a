using Shoal.Engine.Drawing;

namespace Shoal.Game.Shared.Services;

/// <summary>
/// Pictures of one size, handed out again once given back, so a recording at a steady rate makes no new
/// ones after its first seconds. Any thread may take and give.
/// </summary>
public sealed class PicturePool(int width, int height)
{
    private readonly Stack<PixelImage> _free = new();

    public int Width { get; } = width;
    public int Height { get; } = height;

    public PixelImage Take()
    {
        lock (_free)
        {
            if (_free.TryPop(out var picture))
                return picture;
        }
        return new PixelImage(Width, Height);
    }

    /// <summary>Keeps <paramref name="picture"/> for the next taker; one of another size is left to the collector.</summary>
    public void Give(PixelImage picture)
    {
        if (picture.Width != Width || picture.Height != Height)
            return;
        lock (_free)
            _free.Push(picture);
    }
}
