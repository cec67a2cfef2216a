/*
 * Supplies the look of set 8, the last entry in FishSets, as one FishSetStyle whose rows share a
 * single pattern pair and differ in their colours.
 */
using static Shoal.Game.Shared.Art.Fish.FishPattern;
using static Shoal.Game.Shared.Art.Painting.Colours;

namespace Shoal.Game.Shared.Art.Fish.Sets;

/// <summary>Set 8: tropical sunset. Every body melts from one vivid hue into another, glinting with star sparkles, with wide shiny eyes.</summary>
internal static class SunsetSet
{
    /// <summary>
    /// Since each row uses Sunset | Glitter, the pattern does not tell kinds apart here; that is
    /// left to the colours and to the body plan picked by the row's position. Seeds differ too,
    /// running in steps of 17 from 8 * 131 = 1048 for the first row to 1184 for the ninth.
    /// </summary>
    public static FishSetStyle Create() => new()
    {
        FacesLeft = true,
        Shading = FishShading.Soft,
        OutlineWidth = 2.4f,
        HaloWidth = 2.2f,
        Eye = FishEyeStyle.Cute,
        EyeScale = 1.05f,
        IrisColour = Hex(0x1F6FB2),
        Gloss = 0.45f,
        FinRays = 0.3f,
        MouthWidth = 1.8f,
        Kinds =
        [
            new(Hex(0xFF3F5A), Hex(0xFFE29A), Hex(0xFFA24A), Hex(0xFFD23F), Sunset | Glitter),
            new(Hex(0xFF4FA0), Hex(0xFFE0B0), Hex(0xFFB36B), Hex(0xFFB03F), Sunset | Glitter),
            new(Hex(0x6A2CFF), Hex(0xF0C0FF), Hex(0xFF8AD8), Hex(0xFF5FD0), Sunset | Glitter),
            new(Hex(0x0E8FA0), Hex(0xC8FFD8), Hex(0xB8F040), Hex(0xB8F040), Sunset | Glitter),
            new(Hex(0x3A4FE0), Hex(0xFFD0E8), Hex(0xFF90C0), Hex(0xFF70B0), Sunset | Glitter),
            new(Hex(0x0A7FC0), Hex(0xD8F6FF), Hex(0x60F0D0), Hex(0x60F0D0), Sunset | Glitter),
            new(Hex(0xFF5A1E), Hex(0xFFF0A0), Hex(0xFFD86A), Hex(0xFFE040), Sunset | Glitter),
            new(Hex(0x30507A), Hex(0xE0F0E8), Hex(0x7FE0C8), Hex(0x7FE0C8), Sunset | Glitter),
            new(Hex(0x1F3FE0), Hex(0xD0F0FF), Hex(0xFFE04A), Hex(0x30D0FF), Sunset | Glitter),
        ],
    };
}
