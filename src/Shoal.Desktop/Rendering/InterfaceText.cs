using System.Numerics;
using Raylib_cs;
using Shoal.Engine.UI;
using EngineColor = Shoal.Engine.Rendering.Color;

namespace Shoal.Desktop.Rendering;

/// <summary>
/// Draws interface text: in a font rasterised at the size the layout gives it (an opening panel's
/// pop only stretches it for a moment), broken into lines, aligned in its box, with outline and shadow.
/// </summary>
internal sealed class InterfaceText
{
    private const int LayoutBound = 256;

    private readonly FontLibrary _fonts;
    private readonly Dictionary<(string Text, int Width, int Size, FontStyle Style), string[]> _layouts = new();
    private readonly List<string> _lines = new();

    public InterfaceText(FontLibrary fonts) => _fonts = fonts;

    public readonly record struct Style(
        float LayoutSize,
        float DisplayScale,
        bool Bold,
        TextAlignment Alignment,
        VerticalAlignment VerticalAlignment,
        bool Wrap,
        float LineSpacing,
        EngineColor Color,
        EngineColor Outline,
        EngineColor Shadow,
        Vector2 ShadowOffset);

    public void Draw(string text, UiRect rect, in Style style)
    {
        var size = style.LayoutSize * style.DisplayScale;
        if (text.Length == 0 || !(size >= 1f) || style.Color.A <= 0f)
            return;
        var fontStyle = style.Bold ? FontStyle.Bold : FontStyle.Regular;
        var font = _fonts.GetExact(fontStyle, style.LayoutSize);
        // Broken at the laid-out size, so lines do not reflow while a panel pops in.
        var layoutWidth = style.DisplayScale > 0f ? rect.Width / style.DisplayScale : rect.Width;
        var lines = Lines(text, font, fontStyle, style.LayoutSize, style.Wrap ? layoutWidth : 0f);
        var lineHeight = size * MathF.Max(0.5f, style.LineSpacing);
        var blockHeight = size + (lines.Length - 1) * lineHeight;
        var top = style.VerticalAlignment switch
        {
            VerticalAlignment.Top => rect.Y,
            VerticalAlignment.Bottom => rect.Y + rect.Height - blockHeight,
            _ => rect.Y + (rect.Height - blockHeight) / 2f,
        };
        // Whole pixels keep letters sharp when the text is drawn at its rasterised size.
        var snap = style.DisplayScale == 1f;
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.Length == 0)
                continue;
            var width = Raylib.MeasureTextEx(font, line, size, 0f).X;
            var x = style.Alignment switch
            {
                TextAlignment.Left => rect.X,
                TextAlignment.Right => rect.X + rect.Width - width,
                _ => rect.X + (rect.Width - width) / 2f,
            };
            var position = new Vector2(x, top + i * lineHeight);
            if (snap)
                position = new Vector2(MathF.Round(position.X), MathF.Round(position.Y));
            DrawLine(font, line, position, size, style);
        }
    }

    private static void DrawLine(Font font, string line, Vector2 position, float size, in Style style)
    {
        if (style.Shadow.A > 0f)
            Raylib.DrawTextEx(font, line, position + style.ShadowOffset, size, 0f, ColorBytes.Straight(style.Shadow));
        if (style.Outline.A > 0f)
        {
            var edge = MathF.Max(1f, size * 0.06f);
            var outline = ColorBytes.Straight(style.Outline);
            for (var i = 0; i < 8; i++)
            {
                var turn = i * MathF.PI / 4f;
                Raylib.DrawTextEx(font, line, position + new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * edge, size, 0f, outline);
            }
        }
        Raylib.DrawTextEx(font, line, position, size, 0f, ColorBytes.Straight(style.Color));
    }

    private string[] Lines(string text, Font font, FontStyle fontStyle, float size, float maxWidth)
    {
        var key = (text, (int)MathF.Floor(maxWidth), (int)MathF.Round(size * 4f), fontStyle);
        if (_layouts.TryGetValue(key, out var known))
            return known;
        if (_layouts.Count >= LayoutBound)
            _layouts.Clear();
        TextLayout.Lines(text, maxWidth, line => Raylib.MeasureTextEx(font, line, size, 0f).X, _lines);
        var lines = _lines.ToArray();
        _layouts.Add(key, lines);
        return lines;
    }
}
