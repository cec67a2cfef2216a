/*
 * Supplies the look of set 1, whose first row also colours the fish on the game's icon, because
 * IconArt takes that fish from FishArt.CreateSet(1, 1).
 */
using Shoal.Game.Shared.Art.Painting;
using static Shoal.Game.Shared.Art.Fish.FishPattern;
using static Shoal.Game.Shared.Art.Painting.Colours;

namespace Shoal.Game.Shared.Art.Fish.Sets;

/// <summary>Set 1: the familiar reef in its natural colours, soft light and friendly cartoon eyes.</summary>
internal static class ReefSet
{
    /// <summary>
    /// A change to the first row or to the settings above Kinds therefore reaches the icon as well.
    /// White.WithAlpha(0.9f) returns a new vector, so the shared White stays opaque for its other
    /// users.
    /// </summary>
    public static FishSetStyle Create() => new()
    {
        Shading = FishShading.Soft,
        OutlineWidth = 2.5f,
        Eye = FishEyeStyle.Cartoon,
        Gloss = 0.35f,
        Kinds =
        [
            new(Hex(0xFF6A10), Hex(0xFFA040), Hex(0xFF8A2A), White, Bands),
            new(Hex(0xEFB93C), Hex(0xFFF0C4), Hex(0xE09A34), Hex(0x8A5424), Spots),
            new(Hex(0x2F6FF2), Hex(0x9AD2FF), Hex(0xFFD23F), Hex(0x15235E), Bars),
            new(Hex(0x2E9A48), Hex(0xC4E86A), Hex(0x2A7A3A), Hex(0xFFE36E), Spots),
            new(Hex(0x4F76A6), Hex(0xB6D2F0), Hex(0x40628F), White.WithAlpha(0.9f), Spots),
            new(Hex(0x27468A), Hex(0xDCE6F2), Hex(0x3A5FB0), Hex(0xDCE6F2), Belly),
            new(Hex(0xFF9A16), Hex(0xFFD463), Hex(0xFFB347), Hex(0xD9541E), Scales),
            new(Hex(0x71849E), Hex(0xF2F5F8), Hex(0x62758E), Hex(0xF2F5F8), Belly),
            new(Hex(0x1D5BD8), Hex(0x3C8AFF), Hex(0x1A2E78), Hex(0xFFD400), AccentTail),
        ],
    };
}
