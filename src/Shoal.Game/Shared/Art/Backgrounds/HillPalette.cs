using System.Numerics;

namespace Shoal.Game.Shared.Art.Backgrounds;

/// <summary>The colours of one rolling-hills backdrop, far to near.</summary>
internal sealed record HillPalette(
    Vector4 SkyTop,
    Vector4 SkyHorizon,
    Vector4 Sun,
    Vector4 Cloud,
    Vector4 FarHill,
    Vector4 MiddleHill,
    Vector4 NearHill,
    Vector4 HillLight,
    float Roughness);
