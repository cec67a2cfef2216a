/*
 * Supplies the abyss set's style as one FishSetStyle: shared settings for light, outline and eyes,
 * then a list of looks, each made of four colours and its pattern flags.
 */
using static Shoal.Game.Shared.Art.Fish.FishPattern;
using static Shoal.Game.Shared.Art.Painting.Colours;

namespace Shoal.Game.Shared.Art.Fish.Sets;

/// <summary>Set 4: the deep. Inky bodies rimmed and dotted with bioluminescent light, glowing eyes and a coloured aura.</summary>
internal static class AbyssSet
{
    /// <summary>
    /// All nine looks carry Lights, and seven add a second pattern. The count equals
    /// FishBodyPlans.Count, so keep the two in step. A softness of 4.5 against the default 1.2
    /// spreads the halo into an aura, and settings not named here, such as Blush, keep their
    /// defaults.
    /// </summary>
    public static FishSetStyle Create() => new()
    {
        FacesLeft = true,
        Shading = FishShading.Glow,
        OutlineWidth = 2f,
        OutlineColour = Hex(0x06040F),
        HaloFromAccent = true,
        HaloColour = White.WithAlpha(0.85f),
        HaloWidth = 2.2f,
        HaloSoftness = 4.5f,
        Eye = FishEyeStyle.Glowing,
        EyeScale = 1.05f,
        Gloss = 0.18f,
        FinRays = 0.4f,
        MouthWidth = 1.5f,
        Kinds =
        [
            new(Hex(0x2E1F66), Hex(0x553596), Hex(0x40308A), Hex(0x2EF2FF), Lights | Bands),
            new(Hex(0x1D2E66), Hex(0x344F96), Hex(0x2A4288), Hex(0x8CFF6E), Lights | Spots),
            new(Hex(0x441257), Hex(0x6A2488), Hex(0x561E74), Hex(0xFF5CDE), Lights | Bars),
            new(Hex(0x11414F), Hex(0x236A80), Hex(0x1A5468), Hex(0x52FFE2), Lights | Lines),
            new(Hex(0x1E2354), Hex(0x353F86), Hex(0x29306C), Hex(0x9CB0FF), Lights | Spots),
            new(Hex(0x132552), Hex(0x264386), Hex(0x1C3768), Hex(0xFFD952), Lights),
            new(Hex(0x521326), Hex(0x85243F), Hex(0x6A1C36), Hex(0xFF9052), Lights | Scales),
            new(Hex(0x222a38), Hex(0x414C63), Hex(0x2F3848), Hex(0x52C8FF), Lights),
            new(Hex(0x122266), Hex(0x244196), Hex(0x1A2E88), Hex(0xBAFF52), Lights | AccentTail),
        ],
    };
}
