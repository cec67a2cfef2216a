using RaylibColor = Raylib_cs.Color;

namespace Shoal.Desktop.Rendering;

/// <summary>
/// Everything that changes how a text image looks. Sizes and offsets are in quarter pixels so that
/// sizes that round alike share an image; colours are premultiplied bytes.
/// </summary>
internal readonly record struct TextImageKey(
    string Text,
    FontStyle Style,
    int FontSize,
    int DrawQuarters,
    int OutlineQuarters,
    RaylibColor Fill,
    RaylibColor Outline,
    RaylibColor Shadow,
    int ShadowXQuarters,
    int ShadowYQuarters)
{
    public static int Quarters(float pixels) => (int)MathF.Round(pixels * 4f);

    // Raylib's colour has no equality of its own, so the generated members would box all three colours
    // at every cache lookup: each text, every frame.
    public bool Equals(TextImageKey other) =>
        Text == other.Text && Style == other.Style && FontSize == other.FontSize && DrawQuarters == other.DrawQuarters
        && OutlineQuarters == other.OutlineQuarters && Packed(Fill) == Packed(other.Fill) && Packed(Outline) == Packed(other.Outline)
        && Packed(Shadow) == Packed(other.Shadow) && ShadowXQuarters == other.ShadowXQuarters && ShadowYQuarters == other.ShadowYQuarters;

    public override int GetHashCode()
    {
        var hash = new HashCode();
        hash.Add(Text);
        hash.Add((int)Style);
        hash.Add(FontSize);
        hash.Add(DrawQuarters);
        hash.Add(OutlineQuarters);
        hash.Add(Packed(Fill));
        hash.Add(Packed(Outline));
        hash.Add(Packed(Shadow));
        hash.Add(ShadowXQuarters);
        hash.Add(ShadowYQuarters);
        return hash.ToHashCode();
    }

    private static uint Packed(RaylibColor color) => (uint)(color.R | color.G << 8 | color.B << 16 | color.A << 24);
}
