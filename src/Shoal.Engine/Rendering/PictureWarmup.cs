namespace Shoal.Engine.Rendering;

/// <summary>
/// Pictures a scene shows only later, such as the sparks of a burst, listed so a renderer can have them
/// on the GPU from the first frame instead of loading them in the frame that first shows them.
/// Draws nothing itself.
/// </summary>
public sealed class PictureWarmup : Renderer
{
    public List<Sprite> Pictures { get; } = new();
}
