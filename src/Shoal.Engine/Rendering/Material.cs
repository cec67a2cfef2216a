namespace Shoal.Engine.Rendering;

/// <summary>What a renderer is drawn with; each renderer owns its own instance.</summary>
public sealed class Material
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the scene's light shades it; screen-facing effects are usually unlit.</summary>
    public bool Lit { get; set; } = true;
}
