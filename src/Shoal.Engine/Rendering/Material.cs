namespace Shoal.Engine.Rendering;

/// <summary>What a renderer is drawn with; each renderer owns its own instance.</summary>
public sealed class Material
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the scene's light shades it; screen-facing effects are usually unlit.</summary>
    public bool Lit { get; set; } = true;

    /// <summary>The name <see cref="Color"/> goes by among the named colours.</summary>
    public const string MainColorName = "_Color";

    private Dictionary<string, Color>? _colors;

    /// <summary>Sets a named colour, such as the second colour of a two-colour fill; "_Color" is <see cref="Color"/>.</summary>
    public void SetColor(string name, Color color)
    {
        if (name == MainColorName)
            Color = color;
        else
            (_colors ??= new Dictionary<string, Color>(StringComparer.Ordinal))[name] = color;
    }

    /// <summary>A named colour; white when it was never set.</summary>
    public Color GetColor(string name) =>
        name == MainColorName ? Color : _colors is not null && _colors.TryGetValue(name, out var color) ? color : Color.White;
}
