using EngineColor = Shoal.Engine.Rendering.Color;
using RaylibColor = Raylib_cs.Color;

namespace Shoal.Desktop.Rendering;

/// <summary>Engine colours (floats) as Raylib's bytes.</summary>
internal static class ColorBytes
{
    public static RaylibColor Straight(EngineColor color) =>
        new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    /// <summary>RGB multiplied by alpha, as the atlas and the blend modes expect.</summary>
    public static RaylibColor Premultiplied(EngineColor color)
    {
        var alpha = Math.Clamp(color.A, 0f, 1f);
        return new RaylibColor(Byte(color.R * alpha), Byte(color.G * alpha), Byte(color.B * alpha), Byte(alpha));
    }

    private static byte Byte(float value) => float.IsNaN(value) ? (byte)0 : (byte)(Math.Clamp(value, 0f, 1f) * 255f + 0.5f);
}
