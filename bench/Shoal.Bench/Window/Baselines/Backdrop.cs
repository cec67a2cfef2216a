/*
 * Draws one picture over a whole window. Of does the costly work once, uploading the texture,
 * choosing the crop and filter and scanning for transparency, so Draw has just one quad to issue.
 * Of needs an open raylib window, and Dispose must come before that window closes.
 */
using System.Numerics;
using Raylib_cs;
using Shoal.Engine.Drawing;

namespace Shoal.Bench.Window.Baselines;

/// <summary>
/// A camera's background picture drawn as the game draws it: over the whole window keeping its aspect,
/// without blending when nothing shows through, and sampled texel for pixel when shown at its size.
/// </summary>
public sealed class Backdrop : IDisposable
{
    private readonly Texture2D _texture;
    private readonly Rectangle _crop;
    private readonly Rectangle _window;
    private readonly bool _opaque;

    private Backdrop(Texture2D texture, Rectangle crop, Rectangle window, bool opaque)
    {
        (_texture, _crop, _window, _opaque) = (texture, crop, window, opaque);
    }

    public static Backdrop Of(PixelImage picture, int width, int height)
    {
        var texture = BareRaylibLoop.Upload(picture);
        // The larger ratio fills the window and crops the rest evenly: 1920x1440 in 1280x720 gives
        // 2/3, so 1920x1080 texels show from Y = 180.
        var scale = MathF.Max((float)width / picture.Width, (float)height / picture.Height);
        var (visibleWidth, visibleHeight) = (width / scale, height / scale);
        var crop = new Rectangle((picture.Width - visibleWidth) / 2f, (picture.Height - visibleHeight) / 2f, visibleWidth, visibleHeight);
        // Point sampling needs whole-texel offsets; a crop starting at 0.5 keeps the bilinear
        // filter.
        if (scale == 1f && crop.X == MathF.Floor(crop.X) && crop.Y == MathF.Floor(crop.Y))
            Raylib.SetTextureFilter(texture, TextureFilter.Point);
        // Alpha is each fourth byte; the scan ends at the first that is not 255.
        var opaque = true;
        for (var i = 3; i < picture.Pixels.Length && opaque; i += 4)
            opaque = picture.Pixels[i] == 255;
        return new Backdrop(texture, crop, new Rectangle(0, 0, width, height), opaque);
    }

    public void Draw()
    {
        if (_opaque)
        {
            // Quads batched earlier must go out before blending is turned off, or they would be
            // drawn unblended.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
        }
        Raylib.DrawTexturePro(_texture, _crop, _window, Vector2.Zero, 0f, Color.White);
        if (_opaque)
        {
            // Sends this picture while blending is still off.
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
    }

    public void Dispose() => Raylib.UnloadTexture(_texture);
}
