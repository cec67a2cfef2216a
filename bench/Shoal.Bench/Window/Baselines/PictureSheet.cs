/*
 * Packs pictures into one buffer in memory, uploads it once and keeps the texture beside a table
 * of corner coordinates. The steps run in order: place, copy, upload, build mipmaps, then work out
 * coordinates, which need the final height. Raylib's window must be open from the call to Of until
 * Dispose, since both use its GL context.
 */
using System.Numerics;
using Raylib_cs;
using Shoal.Engine.Drawing;

namespace Shoal.Bench.Window.Baselines;

/// <summary>
/// All of a baseline's pictures premultiplied on one mipmapped texture, in rows, so quads of any
/// picture go out in one draw call; filtered as the game's pictures are.
/// </summary>
public sealed class PictureSheet : IDisposable
{
    private const int Width = 4096;
    /// <summary>
    /// Transparent pixels between neighbours, so linear filtering and the first mip levels don't
    /// mix one picture into the next.
    /// </summary>
    private const int Gap = 4;

    private PictureSheet(Texture2D texture, (Vector2, Vector2)[] uv)
    {
        Texture = texture;
        Uv = uv;
    }

    public Texture2D Texture { get; }

    /// <summary>Each picture's corners on the sheet, by its index.</summary>
    public (Vector2 Min, Vector2 Max)[] Uv { get; }

    public static unsafe PictureSheet Of(IReadOnlyList<PixelImage> images)
    {
        var places = new (int X, int Y)[images.Count];
        int x = 0, y = 0, row = 0;
        // Tallest first, so a row's first picture sets its height; i stays the caller's index,
        // which keeps Uv in the caller's order.
        foreach (var i in Enumerable.Range(0, images.Count).OrderByDescending(i => images[i].Height))
        {
            if (images[i].Width > Width)
                throw new InvalidOperationException($"A {images[i].Width} pixels wide picture does not fit the baseline's {Width} pixels wide sheet.");
            // At x = 4000 a 200 pixels wide picture would end at 4200, past 4096, so it starts a
            // new row below the tallest picture and a gap.
            if (x + images[i].Width > Width)
                (x, y, row) = (0, y + row + Gap, 0);
            places[i] = (x, y);
            x += images[i].Width + Gap;
            row = Math.Max(row, images[i].Height);
        }
        // 1500 used rows become 2048.
        var height = (int)BitOperations.RoundUpToPowerOf2((uint)(y + row));
        var pixels = new byte[Width * height * 4];
        for (var i = 0; i < images.Count; i++)
        {
            var image = images[i];
            for (var py = 0; py < image.Height; py++)
            {
                for (var px = 0; px < image.Width; px++)
                {
                    var from = (py * image.Width + px) * 4;
                    var to = ((places[i].Y + py) * Width + places[i].X + px) * 4;
                    var a = image.Pixels[from + 3];
                    // Colour 200 at alpha 128 is stored as 100; HonestBareLoop's premultiplied
                    // blending relies on this.
                    pixels[to] = (byte)(image.Pixels[from] * a / 255);
                    pixels[to + 1] = (byte)(image.Pixels[from + 1] * a / 255);
                    pixels[to + 2] = (byte)(image.Pixels[from + 2] * a / 255);
                    pixels[to + 3] = a;
                }
            }
        }
        Texture2D texture;
        // Pinned only while raylib uploads the pixels.
        fixed (byte* data = pixels)
            texture = Raylib.LoadTextureFromImage(new Image { Data = data, Width = Width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        Rlgl.TextureParameters(texture.Id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(texture.Id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST);
        var uv = new (Vector2, Vector2)[images.Count];
        for (var i = 0; i < images.Count; i++)
        {
            var (px, py) = places[i];
            uv[i] = (new Vector2((float)px / Width, (float)py / height),
                new Vector2((float)(px + images[i].Width) / Width, (float)(py + images[i].Height) / height));
        }
        return new PictureSheet(texture, uv);
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
