using System.Numerics;
using Raylib_cs;
using Shoal.Engine.UI;
using EngineColor = Shoal.Engine.Rendering.Color;

namespace Shoal.Desktop.Rendering;

/// <summary>
/// Draws interface text: in a font rasterised at the size the layout gives it (an opening panel's
/// pop only stretches it for a moment), broken into lines, aligned in its box, with outline and shadow.
/// Each line is drawn once into a text image with its outline and shadow and then shown as one quad,
/// recorded in the interface's draw list.
/// Colours are straight; drawing expects premultiplied blending.
/// </summary>
internal sealed class InterfaceText
{
    private const int LayoutBound = 256;

    private readonly FontLibrary _fonts;
    private readonly TextImageCache _images;
    private readonly InterfaceDrawList _quads;
    private readonly Dictionary<(string Text, int Width, int Size, FontStyle Style), string[]> _layouts = new();
    private readonly List<string> _lines = new();
    private readonly string[] _oneLine = new string[1];
    private readonly Action<Vector2> _paintAt;
    private PaintJob _job;

    public InterfaceText(FontLibrary fonts, TextImageCache images, InterfaceDrawList quads)
    {
        _fonts = fonts;
        _images = images;
        _quads = quads;
        _paintAt = PaintAt;
    }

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
        Vector2 ShadowOffset,
        float Alpha);

    public void Draw(string text, UiRect rect, in Style style)
    {
        var size = style.LayoutSize * style.DisplayScale;
        if (text.Length == 0 || !(size >= 1f) || style.Color.A * style.Alpha <= 0f)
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
            DrawLine(font, fontStyle, line, position, size, style);
        }
    }

    private void DrawLine(Font font, FontStyle fontStyle, string line, Vector2 position, float size, in Style style)
    {
        if (TryImage(font, fontStyle, line, style, out var image))
        {
            var scale = style.DisplayScale;
            var corner = position - image.Origin * scale;
            DrawQuad(image, new Rectangle(corner.X, corner.Y, image.Width * scale, image.Height * scale), ColorBytes.Premultiplied(new EngineColor(1f, 1f, 1f, style.Alpha)));
            return;
        }
        var faded = style.Alpha;
        if (style.Shadow.A > 0f)
            _quads.AddLetters(font, line, position + style.ShadowOffset, size, Faded(style.Shadow, faded));
        if (style.Outline.A > 0f)
        {
            var edge = OutlineWidth(size);
            var outline = Faded(style.Outline, faded);
            foreach (var direction in TextOutline.Directions)
                _quads.AddLetters(font, line, position + direction * edge, size, outline);
        }
        _quads.AddLetters(font, line, position, size, Faded(style.Color, faded));
    }

    /// <summary>The line at its laid-out size, outline and shadow included; its origin is where the line's top-left goes.</summary>
    private bool TryImage(Font font, FontStyle fontStyle, string line, in Style style, out TextImage image)
    {
        var layoutSize = style.LayoutSize;
        var shadow = style.Shadow.A > 0f && style.DisplayScale > 0f ? style.ShadowOffset / style.DisplayScale : Vector2.Zero;
        var edge = style.Outline.A > 0f ? OutlineWidth(layoutSize) : 0f;
        var key = new TextImageKey(
            line, fontStyle, font.BaseSize, TextImageKey.Quarters(layoutSize), TextImageKey.Quarters(edge),
            ColorBytes.Premultiplied(style.Color), ColorBytes.Premultiplied(style.Outline), ColorBytes.Premultiplied(style.Shadow),
            TextImageKey.Quarters(shadow.X), TextImageKey.Quarters(shadow.Y));
        if (_images.TryGet(key, out image))
            return true;
        var margin = MathF.Ceiling(edge + MathF.Max(MathF.Abs(shadow.X), MathF.Abs(shadow.Y))) + 1f;
        var width = (int)MathF.Ceiling(Raylib.MeasureTextEx(font, line, layoutSize, 0f).X + 2f * margin);
        var height = (int)MathF.Ceiling(layoutSize + 2f * margin);
        _job = new PaintJob(font, line, layoutSize, new Vector2(margin), edge, shadow, key);
        return _images.TryAdd(key, width, height, new Vector2(margin), _paintAt, out image);
    }

    private void PaintAt(Vector2 corner)
    {
        var job = _job;
        var at = corner + job.Origin;
        if (job.Key.Shadow.A > 0)
            Raylib.DrawTextEx(job.Font, job.Line, at + job.Shadow, job.Size, 0f, job.Key.Shadow);
        if (job.Key.Outline.A > 0 && job.Edge > 0f)
        {
            foreach (var direction in TextOutline.Directions)
                Raylib.DrawTextEx(job.Font, job.Line, at + direction * job.Edge, job.Size, 0f, job.Key.Outline);
        }
        Raylib.DrawTextEx(job.Font, job.Line, at, job.Size, 0f, job.Key.Fill);
    }

    private void DrawQuad(in TextImage image, Rectangle box, Raylib_cs.Color tint) =>
        _quads.Add(image.Texture.Id, box, image.UvMin, image.UvMax, tint);

    private static float OutlineWidth(float size) => MathF.Max(1f, size * 0.06f);

    private static Raylib_cs.Color Faded(EngineColor color, float alpha) => ColorBytes.Premultiplied(color with { A = color.A * alpha });

    private readonly record struct PaintJob(Font Font, string Line, float Size, Vector2 Origin, float Edge, Vector2 Shadow, TextImageKey Key);

    private string[] Lines(string text, Font font, FontStyle fontStyle, float size, float maxWidth)
    {
        // Unwrapped text with no line break is its own one line: most labels, and every changing number,
        // which would otherwise leave a layout behind at each new value.
        if (!(maxWidth > 0f) && !text.Contains('\n'))
        {
            _oneLine[0] = text;
            return _oneLine;
        }
        var key = (text, (int)MathF.Floor(maxWidth), (int)MathF.Round(size * 4f), fontStyle);
        return _layouts.TryGetValue(key, out var known) ? known : Layout(key, text, font, size, maxWidth);
    }

    // Apart from the lookup: the measuring closure captures its arguments, and a method that makes one
    // allocates it on entry, before the lookup could return.
    private string[] Layout((string, int, int, FontStyle) key, string text, Font font, float size, float maxWidth)
    {
        if (_layouts.Count >= LayoutBound)
            _layouts.Clear();
        TextLayout.Lines(text, maxWidth, line => Raylib.MeasureTextEx(font, line, size, 0f).X, _lines);
        var lines = _lines.ToArray();
        _layouts.Add(key, lines);
        return lines;
    }
}
