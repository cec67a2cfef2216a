using System.Numerics;
using Shoal.Game.Shared.Art.Painting;

namespace Shoal.Game.Shared.Art.Fish;

/// <summary>Everything that makes one fish set look unlike the others.</summary>
internal sealed record FishSetStyle
{
    public bool FacesLeft { get; init; }

    public FishShading Shading { get; init; } = FishShading.Soft;

    public float OutlineWidth { get; init; } = 2.5f;

    /// <summary>A fixed outline colour; without it each fish gets a deep shade of its own colour.</summary>
    public Vector4? OutlineColour { get; init; }

    /// <summary>The light rim outside the outline that keeps a fish readable on dark tiles.</summary>
    public Vector4 HaloColour { get; init; } = Colours.White.WithAlpha(0.9f);

    /// <summary>Each fish glows in its own accent colour instead of <see cref="HaloColour"/>.</summary>
    public bool HaloFromAccent { get; init; }

    public float HaloWidth { get; init; } = 2f;

    public float HaloSoftness { get; init; } = 1.2f;

    public FishEyeStyle Eye { get; init; } = FishEyeStyle.Cartoon;

    public float EyeScale { get; init; } = 1f;

    public Vector4 IrisColour { get; init; } = Colours.Hex(0x3A2A1A);

    public bool Blush { get; init; }

    public float MouthWidth { get; init; } = 1.8f;

    /// <summary>Strength of the soft white sheen on the upper body, 0..1.</summary>
    public float Gloss { get; init; } = 0.35f;

    /// <summary>How much fin rays show, 0..1.</summary>
    public float FinRays { get; init; } = 0.3f;

    public required IReadOnlyList<FishLook> Kinds { get; init; }
}
