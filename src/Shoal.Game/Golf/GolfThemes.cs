using System.Numerics;
using Shoal.Engine.Rendering;
using Shoal.Game.Shared.Art.Backgrounds;
using Shoal.Game.Shared.Art.Painting;

namespace Shoal.Game.Golf;

/// <summary>The golf scene's looks: a painted backdrop each, with ground, sky, particle, ball and trail colours to match.</summary>
public static class GolfThemes
{
    public const int PictureWidth = 1024;
    public const int PictureHeight = 512;

    private static readonly (string Name, HillPalette Palette, uint[] Colours)[] Table =
    [
        // backdrop base, ground, falling, sky, sky 2, ball, trail
        ("Meadow", new HillPalette(Hex(0x7EC8F0), Hex(0xDDF3FF), Hex(0xFFF6C8), Hex(0xFFFFFF), Hex(0xA6D9A0), Hex(0x79C072), Hex(0x4E9E52), Hex(0xF4FFB0), 0.3f),
            [0x3F8A47, 0x5DA24F, 0xFFFFFF, 0x8FD3F5, 0xE6F7FF, 0xFFFFFF, 0xFFFFFF]),
        ("Dunes", new HillPalette(Hex(0x8FC6E8), Hex(0xFCE7C4), Hex(0xFFF1B8), Hex(0xFFF8EC), Hex(0xE9C48E), Hex(0xDDA868), Hex(0xC98B4C), Hex(0xFFE7B0), 0.15f),
            [0xB7773F, 0xD9A45F, 0xF6D9A8, 0x9ECDEB, 0xFFE9C2, 0xFFFFFF, 0xFFF3D6]),
        ("Snow", new HillPalette(Hex(0x9DBFE0), Hex(0xEEF4FA), Hex(0xFFFFFF), Hex(0xFFFFFF), Hex(0xB9CCE2), Hex(0xD3E0EE), Hex(0xEEF4FA), Hex(0xFFFFFF), 0.25f),
            [0xB8CCE0, 0x9CB6D3, 0xFFFFFF, 0xA9C6E2, 0xF1F6FB, 0xE8584F, 0xFFB3AD]),
        ("Sunset", new HillPalette(Hex(0x6D5BA8), Hex(0xFFB37A), Hex(0xFFE1A0), Hex(0xFFD2C0), Hex(0xA2637F), Hex(0xC0603F), Hex(0x8E3F2E), Hex(0xFFC27A), 0.35f),
            [0x6E2E25, 0xB45B2E, 0xFFB347, 0x7D64B0, 0xFFB888, 0xFFFFFF, 0xFFD58A]),
    ];

    public static IReadOnlyList<string> Names { get; } = Table.Select(t => t.Name).ToArray();

    /// <summary>Every theme, its picture painted at <see cref="PictureWidth"/> by <see cref="PictureHeight"/>.</summary>
    public static BackgroundType[] Create(int seed) => Table.Select((_, i) => Create(i, seed)).ToArray();

    public static BackgroundType Create(int index, int seed)
    {
        var (name, palette, c) = Table[index];
        var picture = Paint(palette, PictureWidth, PictureHeight, seed + index);
        return new BackgroundType(name, new Sprite($"Golf {name}", picture),
            Rgba(c[0]), Rgba(c[1]), Rgba(c[2], 0.8f), Rgba(c[3]), Rgba(c[4]), Rgba(c[5]), Rgba(c[6], 0.7f));
    }

    /// <summary>Painted at half size and scaled up: the soft look wants it and it costs a quarter.</summary>
    internal static Engine.Drawing.PixelImage Paint(HillPalette palette, int width, int height, int seed)
    {
        var canvas = new Canvas(Math.Max((width + 1) / 2, 1), Math.Max((height + 1) / 2, 1));
        new HillsScene(canvas, palette, seed).Paint();
        return ImageScaler.Resize(canvas.ToImage(), width, height);
    }

    private static Vector4 Hex(uint rgb) => Colours.Hex(rgb);

    private static Color Rgba(uint rgb, float alpha = 1f)
    {
        var c = Colours.Hex(rgb);
        return new Color(c.X, c.Y, c.Z, alpha);
    }
}
