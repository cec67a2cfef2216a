/*
 * Supplies the chrome set's style as one FishSetStyle, with thinner lines, smaller eyes and a
 * narrower halo than the defaults, plus nine looks.
 */
using static Shoal.Game.Shared.Art.Fish.FishPattern;
using static Shoal.Game.Shared.Art.Painting.Colours;

namespace Shoal.Game.Shared.Art.Fish.Sets;

/// <summary>Set 7: the treasure hoard. Polished metal fish (copper, silver, gold, emerald) with mirror bands and engraved scales.</summary>
internal static class ChromeSet
{
    /// <summary>
    /// FacesLeft is not set and so stays false. Gloss drops to 0.2 from 0.35, as Metallic shading
    /// brings its own reflection bands. Seven looks carry Scales; the fifth has only Spots and the
    /// eighth only Belly. Create builds a new style on each call.
    /// </summary>
    public static FishSetStyle Create() => new()
    {
        Shading = FishShading.Metallic,
        OutlineWidth = 2f,
        OutlineColour = Hex(0x1A2233),
        HaloWidth = 1.8f,
        Eye = FishEyeStyle.Natural,
        EyeScale = 0.9f,
        IrisColour = Hex(0xD4A017),
        Gloss = 0.2f,
        FinRays = 0.35f,
        MouthWidth = 1.4f,
        Kinds =
        [
            new(Hex(0xE07A2E), Hex(0xF5C08A), Hex(0xC0602A), White, Bands | Scales),
            new(Hex(0xC0C8D4), Hex(0xF0F4F8), Hex(0xA0A8B8), Hex(0x5A6A80), Spots | Scales),
            new(Hex(0xD8B040), Hex(0xFFF0B0), Hex(0xB8902A), Hex(0x5A4010), Bars | Scales),
            new(Hex(0x2E9B5F), Hex(0xA0E0B8), Hex(0x1F6E44), Hex(0xD0FFE0), Scales),
            new(Hex(0x4A70A8), Hex(0xC0D4F0), Hex(0x3A5A8A), Hex(0xE0ECFF), Spots),
            new(Hex(0x90A6C4), Hex(0xF0F4FA), Hex(0x6A80A0), Hex(0xF0F4FA), Belly | Scales),
            new(Hex(0xECB424), Hex(0xFFF0A0), Hex(0xD09010), Hex(0x8A5A00), Scales),
            new(Hex(0x7A808C), Hex(0xE8ECF0), Hex(0x5A606A), Hex(0xE8ECF0), Belly),
            new(Hex(0x7444B0), Hex(0xC8A8F4), Hex(0x4A2A80), Hex(0xE8C040), AccentTail | Scales),
        ],
    };
}
