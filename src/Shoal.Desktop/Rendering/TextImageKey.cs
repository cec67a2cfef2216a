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
}
