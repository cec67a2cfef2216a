using System.Numerics;
using Shoal.Engine.Drawing;
using Shoal.Game.Shared.Art.Characters;
using Shoal.Game.Shared.Art.Painting;
using Shoal.Game.Shared.Art.Shapes;

namespace Shoal.Game.Shared.Art;

/// <summary>
/// The game's icon: a puzzle fish and the golf ball on a rounded square of sea. Painted large and
/// halved down to each size, so the small ones are averaged rather than sampled.
/// </summary>
public static class IconArt
{
    /// <summary>The sizes desktops look for, 16 to 512 pixels square.</summary>
    public static readonly IReadOnlyList<int> Sizes = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>Where the fish and the ball sit, as shares of the icon's side, for checks on the finished picture.</summary>
    public static readonly Vector2 FishCentre = new(0.42f, 0.40f);
    public static readonly Vector2 BallCentre = new(0.70f, 0.70f);

    private const float FishWidth = 0.74f;
    private const float BallSize = 0.62f;
    private const int LeastPaintedSize = 384;

    private static readonly Vector4 SeaTop = Colours.Hex(0x4FC3F7);
    private static readonly Vector4 SeaBottom = Colours.Hex(0x1A4E9C);

    public static PixelImage Create(int size) => CreateSet([size])[0];

    /// <summary>
    /// The icon at each of <paramref name="sizes"/>, in their order. Sizes that halve down from one painting share
    /// it: painting is the dear part, and 16, 32, 64 and 128 all come from one.
    /// </summary>
    public static IReadOnlyList<PixelImage> CreateSet(IReadOnlyList<int> sizes)
    {
        var made = new PixelImage[sizes.Count];
        var paintings = new Dictionary<int, PixelImage>();
        for (var i = 0; i < sizes.Count; i++)
        {
            var size = sizes[i];
            ArgumentOutOfRangeException.ThrowIfLessThan(size, 16);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(size, 1024);
            var painted = size;
            while (painted < LeastPaintedSize)
                painted *= 2;
            if (!paintings.TryGetValue(painted, out var image))
                paintings.Add(painted, image = Paint(painted));
            while (image.Width > size)
                image = Halved(image);
            made[i] = image;
        }
        return made;
    }

    private static PixelImage Paint(int size)
    {
        var canvas = new Canvas(size, size);
        var margin = size * 0.04f;
        var half = size * 0.5f - margin;
        var corner = size * 0.2f;
        var centre = new Vector2(size * 0.5f);
        var sea = new FieldShape(p => RoundedSquare(p - centre, half, corner), BoundingBox.Around(centre, new Vector2(half)));
        var gradient = new Gradient(SeaTop, SeaBottom);
        canvas.Fill(sea, p => gradient.Sample((p.Y - margin) / (2f * half)));

        var fish = FishArt.CreateSet(1, 1)[0];
        Stamp(canvas, fish, FishCentre * size, size * FishWidth / fish.Width);
        var ball = CharacterBallArt.Create(CharacterLooks.All[0], (int)(size * BallSize));
        Stamp(canvas, ball, BallCentre * size, 1f);
        return canvas.ToImage();
    }

    // Lays a picture over the canvas, centred on a point, resampled bilinearly in premultiplied colour.
    private static void Stamp(Canvas canvas, PixelImage picture, Vector2 centre, float scale)
    {
        var halfSize = new Vector2(picture.Width, picture.Height) * scale * 0.5f;
        var area = BoundingBox.Around(centre, halfSize);
        var box = new FieldShape(p => BoxDistance(p - centre, halfSize), area);
        canvas.Fill(box, p => Sample(picture, (p - area.Min) / scale));
    }

    private static Vector4 Sample(PixelImage picture, Vector2 at)
    {
        var x = Math.Clamp(at.X - 0.5f, 0f, picture.Width - 1);
        var y = Math.Clamp(at.Y - 0.5f, 0f, picture.Height - 1);
        var (x0, y0) = ((int)x, (int)y);
        var (x1, y1) = (Math.Min(x0 + 1, picture.Width - 1), Math.Min(y0 + 1, picture.Height - 1));
        var (fx, fy) = (x - x0, y - y0);
        var top = Vector4.Lerp(Premultiplied(picture, x0, y0), Premultiplied(picture, x1, y0), fx);
        var bottom = Vector4.Lerp(Premultiplied(picture, x0, y1), Premultiplied(picture, x1, y1), fx);
        return Straight(Vector4.Lerp(top, bottom, fy));
    }

    // Each pixel the average of four, in premultiplied colour so transparent corners add no dark fringe.
    private static PixelImage Halved(PixelImage source)
    {
        var halved = new PixelImage(source.Width / 2, source.Height / 2);
        for (var y = 0; y < halved.Height; y++)
        {
            for (var x = 0; x < halved.Width; x++)
            {
                var sum = Premultiplied(source, 2 * x, 2 * y) + Premultiplied(source, 2 * x + 1, 2 * y)
                    + Premultiplied(source, 2 * x, 2 * y + 1) + Premultiplied(source, 2 * x + 1, 2 * y + 1);
                var c = Straight(sum * 0.25f) * 255f + new Vector4(0.5f);
                halved.SetPixel(x, y, (byte)c.X, (byte)c.Y, (byte)c.Z, (byte)c.W);
            }
        }
        return halved;
    }

    private static Vector4 Premultiplied(PixelImage picture, int x, int y)
    {
        var (r, g, b, a) = picture.GetPixel(x, y);
        var alpha = a / 255f;
        return new Vector4(r / 255f * alpha, g / 255f * alpha, b / 255f * alpha, alpha);
    }

    private static Vector4 Straight(Vector4 premultiplied) =>
        premultiplied.W <= 0f
            ? Vector4.Zero
            : Vector4.Clamp(new Vector4(new Vector3(premultiplied.X, premultiplied.Y, premultiplied.Z) / premultiplied.W, premultiplied.W), Vector4.Zero, Vector4.One);

    private static float RoundedSquare(Vector2 d, float half, float corner)
    {
        var q = Vector2.Abs(d) - new Vector2(half - corner);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - corner;
    }

    private static float BoxDistance(Vector2 d, Vector2 half)
    {
        var q = Vector2.Abs(d) - half;
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f);
    }
}
