namespace Shoal.Game.Shared.Art.Fish;

/// <summary>How a set lights its bodies.</summary>
internal enum FishShading
{
    /// <summary>Soft pillowy light from the top left.</summary>
    Soft,

    /// <summary>Two hard tones and a hard highlight.</summary>
    Cel,

    /// <summary>Flat colour with a cartoon shadow crescent.</summary>
    Comic,

    /// <summary>Chrome-like reflection bands.</summary>
    Metallic,

    /// <summary>Dark skin lit by a coloured rim, as in the deep.</summary>
    Glow,

    /// <summary>Candy gloss: soft light and a strong wet highlight.</summary>
    Glossy,
}
