namespace Shoal.Engine.Hosting;

/// <summary>The drawing surface in pixels; the host keeps it up to date when the window is resized.</summary>
public sealed class ScreenSize
{
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;

    public float Aspect => Height > 0 ? (float)Width / Height : 1f;
}
