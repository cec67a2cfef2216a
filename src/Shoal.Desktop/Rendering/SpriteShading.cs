using System.Numerics;
using Shoal.Engine.Rendering;

namespace Shoal.Desktop.Rendering;

/// <summary>How the scene's light tints a lit sprite: its shade times the light's colour, capped so colours do not blow out.</summary>
internal static class SpriteShading
{
    public const float BrightestShade = 1.2f;

    public static Color Shade(Color tint, DirectionalLight light, Vector3 normal)
    {
        var shade = light.Shade(normal);
        var lightColor = light.Color;
        return new Color(
            tint.R * Math.Clamp(shade * lightColor.R, 0f, BrightestShade),
            tint.G * Math.Clamp(shade * lightColor.G, 0f, BrightestShade),
            tint.B * Math.Clamp(shade * lightColor.B, 0f, BrightestShade),
            tint.A);
    }
}
