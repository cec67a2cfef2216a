using System.Numerics;
using System.Runtime.CompilerServices;
using Shoal.Game.Shared.Art.Painting;
using Shoal.Game.Shared.Art.Shapes;

namespace Shoal.Game.Shared.Art.Fish;

/// <summary>
/// Lights a flat painted body as if it were a soft cushion: the distance to the edge gives a
/// height, its gradient a normal, and each shading mode turns the normal into colour.
/// </summary>
internal sealed class FishLighting
{
    private readonly BakedShape _body;
    private readonly FishShading _mode;
    private readonly Vector3 _toLight;
    private readonly Vector3 _halfway;
    private readonly float _bevel;
    private readonly float _top;
    private readonly float _height;
    private readonly Vector3 _rim;
    private readonly bool _fromAbove;
    private readonly Vector2 _towardsLight;

    /// <param name="lightSide">-1 when the light is to the left in the picture being drawn, +1 to the right.</param>
    public FishLighting(BakedShape body, FishShading mode, float lightSide, Vector4 rimColour, bool fromAbove)
    {
        _body = body;
        _mode = mode;
        _toLight = Vector3.Normalize(new Vector3(0.55f * lightSide, -0.8f, 0.85f));
        _halfway = Vector3.Normalize(_toLight + Vector3.UnitZ);
        _bevel = Math.Clamp(MathF.Min(body.Bounds.Size.Y * 0.28f, -body.Deepest * 0.8f), 4f, 20f);
        _top = body.Bounds.Min.Y;
        _height = MathF.Max(body.Bounds.Size.Y, 1f);
        _rim = rimColour.Rgb();
        _fromAbove = fromAbove;
        _towardsLight = new Vector2(4.5f * lightSide, -6f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Vector3 Shade(Vector2 p, Vector3 albedo)
    {
        var depth = MathF.Max(-_body.Distance(p), 0f);
        var t = MathF.Min(depth / _bevel, 1f);
        var edge = (1f - t) * (1f - t);
        var outward = _body.Gradient(p);
        var normal = Vector3.Normalize(new Vector3(outward * (edge * 1.9f), 1f));
        var diffuse = Vector3.Dot(normal, _toLight) - _toLight.Z;
        var specular = MathF.Max(Vector3.Dot(normal, _halfway), 0f);
        // a gentle top-to-bottom falloff keeps side-on bodies from looking like balloons
        var vertical = _fromAbove ? 0f : ((p.Y - _top) / _height - 0.45f);

        return _mode switch
        {
            FishShading.Cel => Cel(albedo, diffuse - vertical * 0.25f, specular),
            FishShading.Comic => Comic(p, albedo),
            FishShading.Metallic => Metallic(albedo, normal, (p.Y - _top) / _height, specular),
            FishShading.Glow => Glow(albedo, diffuse - vertical * 0.3f, edge),
            FishShading.Glossy => Soft(albedo, diffuse - vertical * 0.2f, specular, 0.85f, 40f) + new Vector3(0.06f * t),
            _ => Soft(albedo, diffuse - vertical * 0.35f, specular, 0.45f, 22f),
        };
    }

    private static Vector3 Soft(Vector3 albedo, float light, float specular, float shine, float sharpness)
    {
        var lit = light < 0f ? Colours.Darken(albedo, -light * 1.05f) : Colours.Lighten(albedo, light * 0.55f);
        return lit + new Vector3(MathF.Pow(specular, sharpness) * shine);
    }

    private static Vector3 Cel(Vector3 albedo, float light, float specular)
    {
        var shadow = Step(-0.2f, light);
        var highlight = Step(0.14f, light);
        var lit = Colours.Mix(Colours.Darken(albedo, 0.42f), albedo, shadow);
        lit = Colours.Mix(lit, Colours.Lighten(albedo, 0.3f), highlight);
        var glint = Step(0.93f, specular);
        return Colours.Mix(lit, Vector3.One, glint * 0.85f);
    }

    private static Vector3 Metallic(Vector3 albedo, Vector3 normal, float heightInBody, float specular)
    {
        // a sky-over-sea reflection: bright above a sharp dark horizon, fading back up below
        var r = heightInBody + normal.Y * 0.35f;
        float reflection;
        if (r < 0.42f)
        {
            reflection = 1.45f - r * 0.9f;
        }
        else if (r < 0.5f)
        {
            reflection = Lerp(1.07f, 0.55f, (r - 0.42f) / 0.08f);
        }
        else
        {
            reflection = 0.55f + (r - 0.5f) * 0.7f;
        }

        var streak = MathF.Pow(specular, 60f) * 0.9f;
        return albedo * reflection + new Vector3(streak);
    }

    private Vector3 Glow(Vector3 albedo, float light, float edge)
    {
        var lit = light < 0f ? Colours.Darken(albedo, -light * 0.9f) : Colours.Lighten(albedo, light * 0.35f);
        return lit + _rim * (edge * edge * 0.9f);
    }

    // The classic cartoon crescent: whatever a copy of the body nudged towards the light leaves uncovered.
    private Vector3 Comic(Vector2 p, Vector3 albedo)
    {
        var shadow = Math.Clamp(0.5f + _body.Distance(p - _towardsLight), 0f, 1f);
        return Colours.Mix(albedo, Colours.Darken(albedo, 0.38f), shadow);
    }

    private static float Step(float threshold, float value)
    {
        var t = Math.Clamp((value - threshold) / 0.04f + 0.5f, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
