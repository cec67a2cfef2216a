/*
 * Turns a pattern into a weight from 0 to 1 at a point and blends the body colour towards the
 * accent by it.
 */
using System.Numerics;
using Shoal.Engine.Rendering;

namespace Shoal.Game.Shared.Art.Characters;

/// <summary>The body colour at a point of the unit sphere (+z faces the viewer), for the mesh and the ball picture alike.</summary>
public static class CharacterMarkings
{
    public static Color At(CharacterLook look, Vector3 unit)
    {
        var accent = look.Pattern switch
        {
            CharacterPattern.Stripes => Band(MathF.Sin(unit.Y * 9f), 0.35f),
            CharacterPattern.Bands => Band(MathF.Sin(MathF.Atan2(unit.Z, unit.X) * 5f), 0.45f) * Smooth(0.75f, 0.55f, MathF.Abs(unit.Y)),
            CharacterPattern.Spots => Spots(unit),
            CharacterPattern.Belly => Smooth(0.45f, 0.7f, unit.Z) * Smooth(0.6f, 0.2f, unit.Y),
            _ => 0f,
        };
        return Color.Lerp(look.Body, look.Accent, accent);
    }

    private static float Band(float wave, float width) => Smooth(width, width + 0.15f, wave);

    private static float Spots(Vector3 unit)
    {
        ReadOnlySpan<Vector3> centres = [new(0.6f, 0.5f, 0.6f), new(-0.7f, 0.2f, 0.5f), new(0.1f, -0.3f, 0.9f), new(-0.4f, 0.7f, -0.5f),
            new(0.8f, -0.4f, -0.3f), new(-0.2f, -0.8f, -0.5f), new(0.3f, 0.9f, 0.1f), new(-0.9f, -0.3f, -0.2f)];
        var spot = 0f;
        foreach (var centre in centres)
            spot = MathF.Max(spot, Smooth(0.93f, 0.96f, Vector3.Dot(unit, Vector3.Normalize(centre))));
        return spot;
    }

    /// <summary>
    /// A from above to reverses the ramp, as the fades rely on; the two must differ.
    /// </summary>
    private static float Smooth(float from, float to, float x)
    {
        var t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
