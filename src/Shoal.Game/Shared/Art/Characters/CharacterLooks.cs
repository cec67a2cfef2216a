/*
 * Holds the fixed table of characters whose radii, colours, pattern and topping drive both
 * CreatureMesh and CharacterBallArt. Callers pick one by position through At, which accepts any
 * index.
 */
using System.Numerics;
using Shoal.Engine.Rendering;

namespace Shoal.Game.Shared.Art.Characters;

/// <summary>The golf characters, in carousel order; the first is free.</summary>
public static class CharacterLooks
{
    /// <summary>
    /// Position is the key that At uses, so moving an entry changes which character an index
    /// returns. At(-1) gives Pip and At(99) gives Bolt.
    /// </summary>
    public static readonly IReadOnlyList<CharacterLook> All =
    [
        new("Pip", 0, true, new Vector3(0.8f, 0.78f, 0.8f), Rgb(0xFFD23F), Rgb(0xFF8C1A), CharacterPattern.Plain, CharacterTopping.Beak),
        new("Bramble", 100, false, new Vector3(0.82f, 0.76f, 0.82f), Rgb(0x5CC85A), Rgb(0x2E7D32), CharacterPattern.Stripes, CharacterTopping.Leaf),
        new("Coral", 150, false, new Vector3(0.78f, 0.8f, 0.78f), Rgb(0xFF7BA6), Rgb(0x3949AB), CharacterPattern.Plain, CharacterTopping.TopHat),
        new("Frost", 200, false, new Vector3(0.8f, 0.82f, 0.78f), Rgb(0x8FD3FF), Rgb(0xFFFFFF), CharacterPattern.Belly, CharacterTopping.Ears),
        new("Ember", 300, false, new Vector3(0.84f, 0.74f, 0.8f), Rgb(0xF0502F), Rgb(0xFFE0A0), CharacterPattern.Bands, CharacterTopping.Horns),
        new("Marble", 400, false, new Vector3(0.95f, 0.66f, 0.85f), Rgb(0x9C6ADE), Rgb(0xE9D8FF), CharacterPattern.Spots, CharacterTopping.Crown),
        new("Bolt", 500, false, new Vector3(0.68f, 0.92f, 0.7f), Rgb(0x5E6E80), Rgb(0x34E0C4), CharacterPattern.Stripes, CharacterTopping.Antenna),
    ];

    /// <summary>The look at <paramref name="index"/>, clamped into the list.</summary>
    public static CharacterLook At(int index) => All[Math.Clamp(index, 0, All.Count - 1)];

    /// <summary>
    /// Takes 0xRRGGBB and scales each byte to 0 to 1: 0xFF8C1A becomes 1, 140 / 255 = 0.549 and 26
    /// / 255 = 0.102.
    /// </summary>
    private static Color Rgb(uint hex) =>
        new(((hex >> 16) & 0xFF) / 255f, ((hex >> 8) & 0xFF) / 255f, (hex & 0xFF) / 255f);
}
