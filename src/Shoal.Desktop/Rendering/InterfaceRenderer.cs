/*
 * Records a world's interface as one list of quads each frame and hands it to the layer cache,
 * which draws it afresh or through a kept picture. Draw goes over the elements twice: first to get
 * their pictures onto the atlas, then to work out box, scale and alpha and pass them to the method
 * for the element's type. The panel painter, the text drawer and DrawSprite add to the same list,
 * so the order of calls is the order of layers on screen. Boxes arrive in screen pixels, while
 * radii, widths and offsets are layout units that are multiplied by the scale here. Colours stay
 * straight until they are recorded, since the blending expects premultiplied ones.
 */
using System.Numerics;
using Raylib_cs;
using Shoal.Engine.Drawing;
using Shoal.Engine.Rendering;
using Shoal.Engine.UI;
using EngineColor = Shoal.Engine.Rendering.Color;
using UiImage = Shoal.Engine.UI.Image;

namespace Shoal.Desktop.Rendering;

/// <summary>
/// Draws the screen-space interface over the scene, bottom element first: panels with smooth corners,
/// edges and soft shadows, pictures, buttons with a raised lip that sinks when pressed, sliders, and
/// text in the TrueType font at the size it appears, and last the keyboard's focus ring. Every colour
/// carries the element's faded alpha.
/// </summary>
internal sealed class InterfaceRenderer : IDisposable
{
    /// <summary>
    /// Also used under a slider's knob, not just under buttons.
    /// </summary>
    private static readonly EngineColor ButtonShadow = new(0f, 0f, 0f, 0.3f);
    private static readonly EngineColor TextShadow = new(0f, 0f, 0f, 0.3f);
    private static readonly EngineColor RingEdge = new(0f, 0.03f, 0.1f, 0.6f);

    private readonly TextureAtlas _atlas;
    private readonly TextImageCache _textImages;
    /// <summary>
    /// Shared with the panel painter and the text drawer, which get it in the constructor:
    /// replacing the list instead of clearing it would leave them recording into the old one.
    /// </summary>
    private readonly InterfaceDrawList _quads = new();
    private readonly InterfaceLayerCache _layer = new();
    private readonly PanelPainter _panels;
    private readonly InterfaceText _text;
    /// <summary>
    /// Scratch for PlanFirstPage, kept as a field so the list is reused, and emptied after use so
    /// it holds on to no images.
    /// </summary>
    private readonly List<PixelImage> _pictures = new();

    /// <summary>
    /// The fonts, atlas and text images are borrowed: Dispose releases the layer cache and the
    /// panel painter, and leaves these to the caller.
    /// </summary>
    public InterfaceRenderer(FontLibrary fonts, TextureAtlas atlas, TextImageCache textImages)
    {
        _atlas = atlas;
        _textImages = textImages;
        _panels = new PanelPainter(_quads);
        _text = new InterfaceText(fonts, textImages, _quads);
    }

    /// <summary>Whether the last frame's interface was shown from the picture kept of it.</summary>
    public bool LastFromPicture => _layer.LastFromPicture;

    /// <summary>
    /// Returns the number of elements in the drawing order, counting those skipped as transparent.
    /// Leaves Raylib in its ordinary alpha blending, which later drawing relies on.
    /// </summary>
    public int Draw(Shoal.Engine.Scenes.World world)
    {
        var elements = world.Interface.InDrawingOrder();
        if (elements.Count == 0)
            return 0;
        // A screen of interface alone, as a splash is, sizes the atlas's first page by its pictures.
        if (_atlas.PageCount == 0)
            PlanFirstPage(elements);
        // Indexed: a foreach over the list's interface would box its enumerator every frame.
        for (var i = 0; i < elements.Count; i++)
        {
            var element = elements[i];
            Prepare((element as UiImage)?.Sprite);
            if (element is Button button)
            {
                Prepare(button.Sprite);
                Prepare(button.Icon);
            }
        }
        // Must follow the loop above: the regions that DrawSprite looks up later need their pixels
        // on the texture by the time the quads are drawn.
        _atlas.Upload();
        // Pictures, masks, fonts and text images are all premultiplied: one blend mode for the whole
        // interface, so nothing in it forces Raylib to draw what it has queued. The quads are only
        // recorded until the end, so a new text painted on its page on the way breaks up no drawing.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        _quads.Clear();
        for (var i = 0; i < elements.Count; i++)
        {
            var element = elements[i];
            var alpha = element.EffectiveAlpha;
            // 0.004 of 255 is about 1.02, so what is skipped would change a colour channel by
            // about one step at most.
            if (alpha <= 0.004f)
                continue;
            var rect = element.ScreenRect;
            var canvasScale = element.Canvas?.ScaleFactor ?? 1f;
            var displayScale = element.DisplayScale;
            // Panels and pictures need just the product, as 1.5 and 0.8 give 1.2. Texts get the
            // two apart, because their font is rasterised at the laid-out size and only then
            // stretched by the display scale.
            var scale = canvasScale * displayScale;
            switch (element)
            {
                case UiImage image:
                    DrawImage(image, rect, scale, alpha);
                    break;
                case Button button:
                    DrawButton(button, rect, canvasScale, displayScale, alpha, TextSize(element, button.FontSize));
                    break;
                case Slider slider:
                    DrawSlider(slider, rect, scale, alpha);
                    break;
                case LineStrip strip:
                    DrawStrip(strip, rect, scale, alpha);
                    break;
                case Label label:
                    _text.Draw(label.Text, rect, LabelStyle(label, TextSize(element, label.FontSize), canvasScale, displayScale, alpha));
                    break;
            }
        }
        // The ring breathes in every frame: drawn over the kept picture, not in it.
        _quads.MarkLive();
        // Recorded after the mark and before the list is drawn. A focus whose control has been
        // disabled or deactivated gets no ring.
        if (world.Interface.Focus is { IsRingShown: true, Focused: { IsActiveAndEnabled: true } focused } focus)
            DrawFocusRing(focused, focus.RingColor, world.Time.UnscaledTime);
        // The cache compares quads as bytes, which can't tell that a mask or text image was
        // replaced by another at the same place on its texture. The two counts make such a frame
        // differ, so a stale picture isn't shown.
        _layer.Draw(_quads, world.Screen.Width, world.Screen.Height, HashCode.Combine(_panels.Generation, _textImages.Wipes));
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        return elements.Count;
    }

    public void Dispose()
    {
        _layer.Dispose();
        _panels.Dispose();
    }

    // The pictures in the order the loop below packs them.
    private void PlanFirstPage(IReadOnlyList<UiElement> elements)
    {
        // Must visit sprites in the same order as the preparing loop in Draw: image sprite, then
        // button sprite, then icon. A new kind of element with a picture has to be added to both.
        _pictures.Clear();
        for (var i = 0; i < elements.Count; i++)
        {
            var element = elements[i];
            Add((element as UiImage)?.Sprite);
            if (element is Button button)
            {
                Add(button.Sprite);
                Add(button.Icon);
            }
        }
        _atlas.PlanFirstPage(_pictures);
        _pictures.Clear();
    }

    private void Add(Sprite? sprite)
    {
        if (sprite is not null)
            _pictures.Add(sprite.Image);
    }

    /// <summary>
    /// The region returned is dropped: the call is made so that the atlas has the image before the
    /// upload.
    /// </summary>
    private void Prepare(Sprite? sprite)
    {
        if (sprite is not null)
            _atlas.Get(sprite.Image);
    }

    // The canvas keeps text from shrinking below the interface's floor on a small window.
    private static float TextSize(UiElement element, float fontSize) => element.Canvas?.TextPixelSize(fontSize) ?? fontSize;

    /// <summary>
    /// The text size goes in without the display scale, which the text drawer applies itself. The
    /// shadow offset goes in with both scales, and the drawer divides the display scale out again
    /// for its text image: an offset of 2 at scales 1.5 and 0.5 is passed as 1.5 and painted as 3.
    /// </summary>
    private static InterfaceText.Style LabelStyle(Label label, float textSize, float canvasScale, float displayScale, float alpha) => new(
        textSize, displayScale, label.Bold,
        label.Alignment, label.VerticalAlignment, label.Wrap, label.LineSpacing,
        label.Color, label.OutlineColor, label.ShadowColor, label.ShadowOffset * canvasScale * displayScale, alpha);

    /// <summary>
    /// Wrapping is off, so the line spacing of 1.2 matters only for a text with line breaks of its
    /// own.
    /// </summary>
    private static InterfaceText.Style ButtonTextStyle(Button button, float textSize, float canvasScale, float displayScale, float alpha) => new(
        textSize, displayScale, true,
        TextAlignment.Center, VerticalAlignment.Middle, false, 1.2f,
        button.TextColor * button.StateTint, EngineColor.Clear, TextShadow, new Vector2(0f, 2f * canvasScale * displayScale), alpha);

    private void DrawImage(UiImage image, UiRect rect, float scale, float alpha)
    {
        // A button beside the image tints it with its state, as its picture.
        var tint = image.GameObject.GetComponent<Button>()?.StateTint ?? EngineColor.White;
        var color = Faded(image.Color * tint, alpha);
        var box = ToRectangle(rect);
        var radius = image.CornerRadius * scale;
        var shadow = box;
        if (image.ShadowSize > 0f)
        {
            var offset = image.ShadowOffset * scale;
            shadow = new Rectangle(box.X + offset.X, box.Y + offset.Y, box.Width, box.Height);
        }
        if (image.Sprite is { } sprite)
        {
            // Shadow and border follow the element's whole box, even when the sprite keeps its
            // aspect and fills only part of it. The corner radius doesn't clip the sprite.
            if (image.ShadowSize > 0f)
                _panels.Shadow(shadow, radius, image.ShadowSize * scale, Faded(image.ShadowColor, alpha));
            DrawSprite(sprite, image.PreserveAspect ? Fit(box, sprite) : box, color);
        }
        else if (image.ShadowSize > 0f)
        {
            _panels.ShadowedFill(box, radius, shadow, image.ShadowSize * scale, Faded(image.ShadowColor, alpha), color);
        }
        else
        {
            _panels.Fill(box, radius, color);
        }
        if (image.BorderWidth > 0f)
            _panels.Border(box, radius, image.BorderWidth * scale, Faded(image.BorderColor, alpha));
    }

    private void DrawButton(Button button, UiRect rect, float canvasScale, float displayScale, float alpha, float textSize)
    {
        var scale = canvasScale * displayScale;
        var box = ToRectangle(rect);
        var radius = button.CornerRadius * scale;
        var color = Faded(button.CurrentColor, alpha);
        // A picture takes the place of the shadow, lip, face and sheen together. With neither a
        // picture nor a visible colour, the icon and text below are still drawn, on the full box.
        if (button.Sprite is { } picture)
        {
            DrawSprite(picture, box, Faded(button.StateTint, alpha));
        }
        else if (color.A > 0f)
        {
            // The colour's alpha already holds the element's fade, so fading by it again here
            // applies the fade once and also thins the shadow of a translucent button.
            if (button.Shadow)
                _panels.Shadow(new Rectangle(box.X, box.Y + 3f * scale, box.Width, box.Height), radius, 7f * scale, Faded(ButtonShadow, color.A));
            var face = box;
            if (button.Raised)
            {
                // A darker lip under the face makes the button stand up; pressing sinks the face onto it.
                var lip = MathF.Round(5f * scale);
                // At scale 1 the lip is 5 pixels and the sink rounds to 4: a box 60 high has a
                // face from 0 to 55, or from 4 to 59 when pressed, with one pixel of lip left.
                // Rounding keeps the face's edges from shifting by part of a pixel against the
                // box.
                var sunk = button.IsPressed ? MathF.Round(3.5f * scale) : 0f;
                face = new Rectangle(box.X, box.Y + sunk, box.Width, box.Height - lip);
                _panels.Fill(box, radius, Darker(color, 0.68f));
            }
            _panels.Fill(face, radius, color);
            if (button.Raised)
            {
                // A soft white shadow serves as the highlight on the upper part of the face, so it
                // has to come after the face's fill.
                var sheen = new Rectangle(face.X + 6f * scale, face.Y + 4f * scale, face.Width - 12f * scale, face.Height * 0.36f);
                _panels.Shadow(sheen, MathF.Max(0f, radius - 6f * scale), 3f * scale, new EngineColor(1f, 1f, 1f, 0.14f * color.A));
            }
            // From here on the icon and text are placed on the face, so they sink with it.
            box = face;
        }
        if (button.Icon is { } icon)
        {
            // Both sides of the size must be positive for it to count. Otherwise the margin is 16%
            // of the shorter side: a face 100 by 50 leaves 8 pixels all round, a space of 84 by
            // 34.
            var iconBox = button.IconSize is { X: > 0f, Y: > 0f } size
                ? Centered(box, size * scale)
                : Inset(box, MathF.Min(box.Width, box.Height) * 0.16f);
            DrawSprite(icon, Fit(iconBox, icon), Faded(button.IconColor * button.StateTint, alpha));
        }
        if (button.Text.Length > 0)
        {
            _text.Draw(button.Text, FromRectangle(box), ButtonTextStyle(button, textSize, canvasScale, displayScale, alpha));
        }
    }

    private void DrawSlider(Slider slider, UiRect rect, float scale, float alpha)
    {
        var tint = slider.Interactable ? EngineColor.White : new EngineColor(0.7f, 0.7f, 0.7f, 0.6f);
        var handle = rect.Height;
        var (left, right) = slider.TrackSpan;
        var trackHeight = MathF.Min(handle, slider.TrackHeight * scale);
        var middle = rect.Y + rect.Height / 2f;
        var track = new Rectangle(rect.X, middle - trackHeight / 2f, rect.Width, trackHeight);
        _panels.Fill(track, trackHeight / 2f, Faded(slider.TrackColor * tint, alpha));
        // The track span bounds the knob's centre, not its edges: from 110 to 290, a value of 0.25
        // puts the centre at 155. The fill ends there, so its rounded end lies hidden under the
        // knob.
        var handleX = left + (right - left) * slider.NormalizedValue;
        var fill = new Rectangle(rect.X, track.Y, handleX - rect.X, trackHeight);
        _panels.Fill(fill, trackHeight / 2f, Faded(slider.FillColor * tint, alpha));
        var knob = new Rectangle(handleX - handle / 2f, rect.Y, handle, handle);
        var grow = slider.IsPressed ? 1.08f : slider.IsHovered || slider.IsFocused ? 1.04f : 1f;
        // A negative inset grows the knob about its centre: a handle of 40 pressed gives -1.6, so
        // the knob is 43.2 across.
        knob = Inset(knob, handle * (1f - grow) / 2f);
        _panels.Shadow(new Rectangle(knob.X, knob.Y + 2f * scale, knob.Width, knob.Height), handle / 2f, 4f * scale, Faded(ButtonShadow, alpha));
        _panels.Fill(knob, knob.Width / 2f, Faded(slider.HandleColor * tint, alpha));
        // Taking 0.3 of the width off both sides leaves 0.4, and a radius of 0.2 makes that a
        // circle.
        _panels.Fill(Inset(knob, knob.Width * 0.3f), knob.Width * 0.2f, Faded(slider.FillColor * tint, alpha));
    }

    // Segment by segment, with a dot at each point that also rounds the joins.
    private void DrawStrip(LineStrip strip, UiRect rect, float scale, float alpha)
    {
        var points = strip.Points;
        var color = Faded(strip.Color, alpha);
        var width = MathF.Max(1f, strip.Width * scale);
        // Points are fractions of the element's box, so (0.5, 0.5) is its middle. Fewer than two
        // points give no segment, though a single one can still get its dot.
        for (var i = 1; i < points.Count; i++)
            _panels.Segment(rect.Position + rect.Size * points[i - 1], rect.Position + rect.Size * points[i], width, color);
        if (strip.DotRadius <= 0f)
            return;
        var radius = strip.DotRadius * scale;
        for (var i = 0; i < points.Count; i++)
        {
            var at = rect.Position + rect.Size * points[i];
            _panels.Fill(new Rectangle(at.X - radius, at.Y - radius, 2f * radius, 2f * radius), radius, color);
        }
    }

    // A rounded ring a little outside the control, on a dark edge so it reads over the sky and the sea alike,
    // breathing gently so the eye finds it.
    private void DrawFocusRing(Selectable focused, EngineColor color, float time)
    {
        // The sine moves the factor between 0.7 and 1, so the ring dims but doesn't vanish.
        var alpha = focused.EffectiveAlpha * (0.85f + 0.15f * MathF.Sin(time * 5f));
        if (alpha <= 0.004f)
            return;
        var scale = (focused.Canvas?.ScaleFactor ?? 1f) * focused.DisplayScale;
        var box = ToRectangle(focused.ScreenRect);
        var width = MathF.Max(2f, 3.5f * scale);
        // At scale 1 the ring is 3.5 wide and its outer side lies 7.5 outside the control, which
        // leaves a gap of 4.
        var reach = 4f * scale + width;
        var ring = Inset(box, -reach);
        // The radius is held to half the shorter side before the reach is added, so the ring's
        // corners share their centres with the control's.
        var radius = MathF.Min(CornerRadius(focused, box, scale), MathF.Min(box.Width, box.Height) / 2f) + reach;
        var edge = MathF.Max(1f, 1.5f * scale);
        // Wider than the ring by the edge on both sides and drawn first, so the ring covers its
        // middle and a dark line shows inside and out.
        _panels.Border(Inset(ring, -edge), radius + edge, width + 2f * edge, Faded(RingEdge, alpha));
        _panels.Border(ring, radius, width, Faded(color, alpha));
    }

    /// <summary>
    /// The slider's radius comes from a box already in pixels, so it isn't scaled; the others are
    /// layout units. A control with no image beside it counts as having a radius of 10.
    /// </summary>
    private static float CornerRadius(Selectable focused, Rectangle box, float scale) => focused switch
    {
        Button button => button.CornerRadius * scale,
        Slider => box.Height / 2f,
        _ => (focused.GameObject.GetComponent<UiImage>()?.CornerRadius ?? 10f) * scale,
    };

    private void DrawSprite(Sprite sprite, Rectangle destination, EngineColor color)
    {
        if (color.A <= 0f || destination.Width <= 0f || destination.Height <= 0f)
            return;
        var region = _atlas.Get(sprite.Image);
        _quads.Add(region.Texture, region.Pixels, destination, ColorBytes.Premultiplied(color));
    }

    /// <summary>
    /// The largest box of the sprite's aspect that fits, centred. In a box 100 by 50, a square
    /// sprite becomes 50 by 50, moved 25 to the right; one four times as wide as high becomes 100
    /// by 25, moved 12.5 down.
    /// </summary>
    private static Rectangle Fit(Rectangle box, Sprite sprite)
    {
        var aspect = (float)sprite.Image.Width / Math.Max(1, sprite.Image.Height);
        var width = MathF.Min(box.Width, box.Height * aspect);
        var height = width / aspect;
        return new Rectangle(box.X + (box.Width - width) / 2f, box.Y + (box.Height - height) / 2f, width, height);
    }

    private static Rectangle Centered(Rectangle box, Vector2 size) =>
        new(box.X + (box.Width - size.X) / 2f, box.Y + (box.Height - size.Y) / 2f, size.X, size.Y);

    /// <summary>
    /// The size shrinks by twice the amount, so the centre stays put; a negative amount grows the
    /// box, as the focus ring and the knob use it.
    /// </summary>
    private static Rectangle Inset(Rectangle box, float by) =>
        new(box.X + by, box.Y + by, box.Width - 2f * by, box.Height - 2f * by);

    private static Rectangle ToRectangle(UiRect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);

    private static UiRect FromRectangle(Rectangle box) => new(new Vector2(box.X, box.Y), new Vector2(box.Width, box.Height));

    private static EngineColor Faded(EngineColor color, float alpha) => color with { A = color.A * alpha };

    private static EngineColor Darker(EngineColor color, float factor) =>
        new(color.R * factor, color.G * factor, color.B * factor, color.A);
}
