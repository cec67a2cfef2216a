/*
 * Supplies the look of set 3, reached through the third entry of the Builders array in FishSets,
 * where position alone decides the set number.
 */
using static Shoal.Game.Shared.Art.Fish.FishPattern;
using static Shoal.Game.Shared.Art.Painting.Colours;

namespace Shoal.Game.Shared.Art.Fish.Sets;

/// <summary>Set 3: electric. Neon colours in hard cel-shaded tones, thin ink outline, chevrons and racing stripes.</summary>
internal static class NeonSet
{
    /// <summary>
    /// FishArt.CreateSet gets one instance for the whole set and shares it between painters that
    /// run in parallel, so nothing may write to it while they work. EyeScale and the halo settings
    /// are not assigned here and stay at what FishSetStyle gives them.
    /// </summary>
    public static FishSetStyle Create() => new()
    {
        Shading = FishShading.Cel,
        OutlineWidth = 2.2f,
        OutlineColour = Hex(0x0B0B18),
        Eye = FishEyeStyle.Sharp,
        Gloss = 0.55f,
        FinRays = 0.2f,
        MouthWidth = 1.6f,
        Kinds =
        [
            new(Hex(0xFF4A12), Hex(0xFF9A1A), Hex(0xFFE81A), White, Bands),
            new(Hex(0xB8F514), Hex(0xF0FF8A), Hex(0x19D8F5), Hex(0x0AA5C8), Spots),
            new(Hex(0xC812F0), Hex(0xE98CFB), Hex(0x19E0F5), Hex(0xFFE81A), Chevrons),
            new(Hex(0x14DC70), Hex(0xB5F7CB), Hex(0xFFE81A), Hex(0x0A8F6A), Lines),
            new(Hex(0x2A78FF), Hex(0x8CB8FF), Hex(0xFF3F8E), Hex(0xFF3F8E), Chevrons),
            new(Hex(0xFF1F4A), Hex(0xFF8F86), Hex(0xFFE81A), White, Lines),
            new(Hex(0xFFE01A), Hex(0xFFFF9A), Hex(0xFF8F14), Hex(0xFF4A12), Chevrons),
            new(Hex(0x14A8FF), Hex(0xE4F5FF), Hex(0x19E8B8), Hex(0xE4F5FF), Belly | Chevrons),
            new(Hex(0x6A2AFF), Hex(0xB894FF), Hex(0x19E0F5), Hex(0xC8FF14), AccentTail | Lines),
        ],
    };
}
