namespace Shoal.Engine.Rendering;

/// <summary>A ribbon left behind a moving object, fading from its start colour to its end colour.</summary>
public sealed class TrailRenderer : Renderer
{
    /// <summary>How long a point of the ribbon lasts, in seconds; 0 clears it.</summary>
    public float Lifetime { get; set; } = 0.5f;

    public float StartWidth { get; set; } = 0.3f;
    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
}
