/*
 * Describes set 5 as plain data: Create makes a new FishSetStyle on each call, and its settings
 * and rows drive the painters started by FishArt.CreateSet.
 */
using static Shoal.Game.Shared.Art.Fish.FishPattern;
using static Shoal.Game.Shared.Art.Painting.Colours;

namespace Shoal.Game.Shared.Art.Fish.Sets;

/// <summary>Set 5: the garden pond. Pearl, gold and vermilion koi blotches over fine scales, golden eyes, silky fins.</summary>
internal static class KoiSet
{
    /// <summary>
    /// HaloColour is given an alpha of 0.92, while the other Hex calls here take the default of 1.
    /// HaloWidth is not assigned, so it keeps the value FishSetStyle starts with. FishArt.CreateSet
    /// reads Kinds[kind] for kinds below FishBodyPlans.Count, so a row must exist for each body
    /// plan.
    /// </summary>
    public static FishSetStyle Create() => new()
    {
        Shading = FishShading.Soft,
        OutlineWidth = 2.2f,
        OutlineColour = Hex(0x4A1A12),
        HaloColour = Hex(0xFFF6E0, 0.92f),
        Eye = FishEyeStyle.Natural,
        EyeScale = 0.95f,
        IrisColour = Hex(0xE8A317),
        Gloss = 0.45f,
        FinRays = 0.4f,
        MouthWidth = 1.5f,
        Kinds =
        [
            new(Hex(0xFFF6EC), Hex(0xFFFFFF), Hex(0xFFDCCB), Hex(0xF2461C), Blotches | Scales),
            new(Hex(0xFFCF3A), Hex(0xFFF3C0), Hex(0xFFE08A), Hex(0x1E1A1A), Blotches),
            new(Hex(0xFFF6EC), Hex(0xFFFFFF), Hex(0xFFD5C2), Hex(0xD92B1A), Blotches | Scales),
            new(Hex(0xFF7A1C), Hex(0xFFD0A0), Hex(0xFFB070), White, Blotches),
            new(Hex(0xF2E7D8), Hex(0xFFFFFF), Hex(0xE3D2C0), Hex(0xD9381E), Blotches),
            new(Hex(0xD4AA2C), Hex(0xFFF0B8), Hex(0xEAC55C), Hex(0x7A1A10), Scales),
            new(Hex(0xFF5A1F), Hex(0xFFC08A), Hex(0xFFA070), White, Blotches | Scales),
            new(Hex(0xFFF6EC), Hex(0xFFFFFF), Hex(0xF0E0D0), Hex(0x22201E), Blotches),
            new(Hex(0xFFB81C), Hex(0xFFE9A8), Hex(0xFFD27A), Hex(0xC8301E), Blotches | Scales),
        ],
    };
}
