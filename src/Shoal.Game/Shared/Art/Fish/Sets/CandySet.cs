/*
 * Supplies the candy set's style as one FishSetStyle, raising eye size, gloss and halo width above
 * the defaults and listing nine looks to go with them.
 */
using static Shoal.Game.Shared.Art.Fish.FishPattern;
using static Shoal.Game.Shared.Art.Painting.Colours;

namespace Shoal.Game.Shared.Art.Fish.Sets;

/// <summary>Set 2: sweets. Pastel fish with polka dots, a wet glossy shine, big shiny eyes and rosy cheeks.</summary>
internal static class CandySet
{
    /// <summary>
    /// Seven looks use Dots and the other two use Bands. The fixed outline colour replaces the
    /// per-fish shade for the whole set. FacesLeft is set although the body plans are drawn with
    /// their heads at high x, on the right.
    /// </summary>
    public static FishSetStyle Create() => new()
    {
        FacesLeft = true,
        Shading = FishShading.Glossy,
        OutlineWidth = 2.6f,
        OutlineColour = Hex(0x5A2A5E),
        HaloWidth = 2.8f,
        Eye = FishEyeStyle.Cute,
        EyeScale = 1.2f,
        IrisColour = Hex(0x7A3FB0),
        Blush = true,
        Gloss = 0.55f,
        FinRays = 0.15f,
        MouthWidth = 2f,
        Kinds =
        [
            new(Hex(0xFF8DBC), Hex(0xFFD3E5), Hex(0xFF6FA8), White, Bands),
            new(Hex(0xFFD966), Hex(0xFFF4D0), Hex(0xFFB48F), Hex(0xFF8DBC), Dots),
            new(Hex(0xB197FF), Hex(0xE6DCFF), Hex(0x8FDDFF), White, Dots),
            new(Hex(0x72DDB0), Hex(0xDDFCEC), Hex(0x4CC99A), White, Dots),
            new(Hex(0x8CBFFF), Hex(0xE4F0FF), Hex(0x6FA5F5), White, Dots),
            new(Hex(0xFFA27A), Hex(0xFFE4D4), Hex(0xFF7F86), White, Bands),
            new(Hex(0xFF7F96), Hex(0xFFD0D9), Hex(0xFFB6DB), White, Dots),
            new(Hex(0x9DAEFF), Hex(0xFFFFFF), Hex(0x8493EE), White, Belly | Dots),
            new(Hex(0x6FD8EC), Hex(0xD4F8FF), Hex(0xFFDE73), Hex(0xFFDE73), AccentTail | Dots),
        ],
    };
}
