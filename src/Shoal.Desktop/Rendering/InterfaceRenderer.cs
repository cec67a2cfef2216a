using System.Numerics;
using Raylib_cs;
using Shoal.Engine.UI;
using EngineColor = Shoal.Engine.Rendering.Color;
using UiImage = Shoal.Engine.UI.Image;

namespace Shoal.Desktop.Rendering;

/// <summary>
/// Draws the screen-space interface over the scene, bottom element first: images and buttons as
/// rounded panels or pictures, labels in the TrueType font at the size they appear, with an outline.
/// </summary>
internal sealed class InterfaceRenderer
{
    private readonly FontLibrary _fonts;
    private readonly TextureAtlas _atlas;

    public InterfaceRenderer(FontLibrary fonts, TextureAtlas atlas)
    {
        _fonts = fonts;
        _atlas = atlas;
    }

    public int Draw(Shoal.Engine.Scenes.World world)
    {
        var elements = world.Interface.InDrawingOrder();
        if (elements.Count == 0)
            return 0;
        foreach (var element in elements)
        {
            if (element is UiImage { Sprite: { } sprite })
                _atlas.Get(sprite.Image);
            else if (element is Button { Sprite: { } picture })
                _atlas.Get(picture.Image);
        }
        _atlas.Upload();
        foreach (var element in elements)
        {
            var rect = element.ScreenRect;
            var scale = element.Canvas?.ScaleFactor ?? 1f;
            switch (element)
            {
                case UiImage image:
                    DrawPanel(rect, image.Sprite, image.Color, image.CornerRadius * scale);
                    break;
                case Button button:
                    DrawPanel(rect, button.Sprite, button.CurrentColor, button.CornerRadius * scale);
                    if (button.Text.Length > 0)
                        DrawText(button.Text, rect, button.FontSize * scale, TextAlignment.Center, button.TextColor, new EngineColor(0f, 0f, 0f, 0.35f));
                    break;
                case Label label when label.Text.Length > 0:
                    DrawText(label.Text, rect, label.FontSize * scale, label.Alignment, label.Color, label.OutlineColor);
                    break;
            }
        }
        Rlgl.DrawRenderBatchActive();
        return elements.Count;
    }

    private void DrawPanel(UiRect rect, Shoal.Engine.Rendering.Sprite? sprite, EngineColor color, float cornerRadius)
    {
        if (color.A <= 0f)
            return;
        var destination = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
        if (sprite is not null)
        {
            var region = _atlas.Get(sprite.Image);
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            Raylib.DrawTexturePro(region.Texture, region.Pixels, destination, Vector2.Zero, 0f, ColorBytes.Premultiplied(color));
            Raylib.EndBlendMode();
            return;
        }
        var shortSide = MathF.Max(1f, MathF.Min(rect.Width, rect.Height));
        var roundness = Math.Clamp(2f * cornerRadius / shortSide, 0f, 1f);
        if (roundness <= 0f)
            Raylib.DrawRectangleRec(destination, ColorBytes.Straight(color));
        else
            Raylib.DrawRectangleRounded(destination, roundness, 12, ColorBytes.Straight(color));
    }

    private void DrawText(string text, UiRect rect, float pixelHeight, TextAlignment alignment, EngineColor color, EngineColor outline)
    {
        if (pixelHeight < 1f)
            return;
        var font = _fonts.Get(FontStyle.Bold, pixelHeight);
        var spacing = pixelHeight * 0.02f;
        var size = Raylib.MeasureTextEx(font, text, pixelHeight, spacing);
        var x = alignment switch
        {
            TextAlignment.Left => rect.X,
            TextAlignment.Right => rect.X + rect.Width - size.X,
            _ => rect.X + (rect.Width - size.X) / 2f,
        };
        var position = new Vector2(x, rect.Y + (rect.Height - size.Y) / 2f);
        if (outline.A > 0f)
        {
            var edge = MathF.Max(1f, pixelHeight * 0.05f);
            var outlineColor = ColorBytes.Straight(outline);
            for (var i = 0; i < 8; i++)
            {
                var turn = i * MathF.PI / 4f;
                var offset = new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * edge;
                Raylib.DrawTextEx(font, text, position + offset, pixelHeight, spacing, outlineColor);
            }
        }
        Raylib.DrawTextEx(font, text, position, pixelHeight, spacing, ColorBytes.Straight(color));
    }
}
