/*
 * Builds the style that FishSets.Get returns for set number 6, which FishArt.CreateSet hands to
 * one FishPainter per kind along with the body plan of the same index.
 */
using static Shoal.Game.Shared.Art.Fish.FishPattern;
using static Shoal.Game.Shared.Art.Painting.Colours;

namespace Shoal.Game.Shared.Art.Fish.Sets;

/// <summary>Set 6: the comic strip. Flat bold colours, thick ink lines, a cartoon shadow crescent, zebra bars and dalmatian spots.</summary>
internal static class ComicSet
{
    /// <summary>
    /// Rows in Kinds are matched by position with FishBodyPlans.Build, so moving a row puts its
    /// colours and pattern on another silhouette. The position also feeds the seed: the third row
    /// paints with 6 * 131 + 2 * 17 = 820. Patterns joined with | give one kind both.
    /// </summary>
    public static FishSetStyle Create() => new()
    {
        FacesLeft = true,
        Shading = FishShading.Comic,
        OutlineWidth = 3.4f,
        OutlineColour = Hex(0x14121C),
        HaloWidth = 2.4f,
        HaloSoftness = 1f,
        HaloColour = White,
        Eye = FishEyeStyle.Cartoon,
        EyeScale = 1.15f,
        Gloss = 0.75f,
        FinRays = 0f,
        MouthWidth = 2.2f,
        Kinds =
        [
            new(Hex(0xFFB300), Hex(0xFFD54F), Hex(0xFF6F00), Hex(0x1A1A1A), Bars),
            new(Hex(0xFFFFFF), Hex(0xFFFFFF), Hex(0xFFD600), Hex(0x1A1A1A), Spots),
            new(Hex(0xFFF176), Hex(0xFFFDE7), Hex(0x2A2A2A), Hex(0x2A2A2A), Bars),
            new(Hex(0xF5F5F5), Hex(0xFFFFFF), Hex(0xE53935), Hex(0x222222), Bars),
            new(Hex(0xFF7043), Hex(0xFFCCBC), Hex(0xBF360C), White, Spots),
            new(Hex(0x1E88E5), Hex(0xE3F2FD), Hex(0xFFCA28), White, Lines),
            new(Hex(0xE53935), Hex(0xFFCDD2), Hex(0xFFFFFF), White, Dots),
            new(Hex(0x546E7A), Hex(0xECEFF1), Hex(0x37474F), Hex(0x263238), Belly | Bars),
            new(Hex(0x43A047), Hex(0xC8E6C9), Hex(0xFFEB3B), Hex(0xFFEB3B), AccentTail | Chevrons),
        ],
    };
}
