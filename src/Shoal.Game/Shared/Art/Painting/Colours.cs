/*
 * Turns hex literals into float colours and blends, darkens or lightens them without changing the
 * vector passed in.
 */
using System.Numerics;

namespace Shoal.Game.Shared.Art.Painting;

/// <summary>Colour helpers on straight RGBA vectors (0..1).</summary>
internal static class Colours
{
    public static readonly Vector4 White = new(1f, 1f, 1f, 1f);

    // Shadows lean towards indigo and light towards warm cream, which reads as painted rather than greyed.
    private static readonly Vector3 ShadowTone = new(0.40f, 0.32f, 0.62f);
    private static readonly Vector3 LightTone = new(1f, 0.98f, 0.90f);

    /// <summary>
    /// The masks drop anything above the low 24 bits, so alpha comes from the parameter alone.
    /// 0xFFB300 gives 255, 179 and 0, which become 1, 0.702 and 0.
    /// </summary>
    public static Vector4 Hex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    public static Vector4 WithAlpha(this Vector4 colour, float alpha) => new(colour.X, colour.Y, colour.Z, alpha);

    public static Vector3 Rgb(this Vector4 colour) => new(colour.X, colour.Y, colour.Z);

    public static Vector4 Mix(Vector4 a, Vector4 b, float t) => Vector4.Lerp(a, b, Math.Clamp(t, 0f, 1f));

    public static Vector3 Mix(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Math.Clamp(t, 0f, 1f));

    /// <summary>
    /// The tone multiplies the colour, so black stays black, while white at 0.5 becomes (0.70,
    /// 0.66, 0.81).
    /// </summary>
    public static Vector4 Darken(this Vector4 colour, float amount) =>
        new(Mix(colour.Rgb(), colour.Rgb() * ShadowTone, amount), colour.W);

    /// <summary>
    /// Blends towards the tone itself, so an amount of 1 gives the same cream whatever the colour,
    /// and white loses some blue.
    /// </summary>
    public static Vector4 Lighten(this Vector4 colour, float amount) =>
        new(Mix(colour.Rgb(), LightTone, amount), colour.W);

    public static Vector3 Darken(Vector3 colour, float amount) => Mix(colour, colour * ShadowTone, amount);

    public static Vector3 Lighten(Vector3 colour, float amount) => Mix(colour, LightTone, amount);

    public static float Luminance(Vector3 c) => 0.2126f * c.X + 0.7152f * c.Y + 0.0722f * c.Z;
}
