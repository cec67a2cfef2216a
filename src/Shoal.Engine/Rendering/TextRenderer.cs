namespace Shoal.Engine.Rendering;

/// <summary>Text standing in the world, at the object's position, always facing the camera.</summary>
public sealed class TextRenderer : Renderer
{
    public string Text { get; set; } = "";

    /// <summary>Letter height in world units before the object's scale.</summary>
    public float Height { get; set; } = 0.5f;

    public Color Color { get; set; } = Color.White;

    public Color OutlineColor { get; set; } = new(0f, 0f, 0f, 0.8f);
}
