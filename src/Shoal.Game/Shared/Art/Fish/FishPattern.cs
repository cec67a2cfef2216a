namespace Shoal.Game.Shared.Art.Fish;

/// <summary>Markings laid on a fish's body in its accent colour; several may combine.</summary>
[Flags]
internal enum FishPattern
{
    None = 0,

    /// <summary>Curved light bands with dark edges, like a clownfish.</summary>
    Bands = 1 << 0,

    /// <summary>Dark vertical bars.</summary>
    Bars = 1 << 1,

    /// <summary>Scattered spots of varied size.</summary>
    Spots = 1 << 2,

    /// <summary>Even polka dots.</summary>
    Dots = 1 << 3,

    /// <summary>Overlapping scale arcs.</summary>
    Scales = 1 << 4,

    /// <summary>Soft-edged koi blotches.</summary>
    Blotches = 1 << 5,

    /// <summary>V-shaped stripes pointing at the head.</summary>
    Chevrons = 1 << 6,

    /// <summary>Stripes running head to tail.</summary>
    Lines = 1 << 7,

    /// <summary>Glowing dots along the flank, for the deep.</summary>
    Lights = 1 << 8,

    /// <summary>A crisp pale belly.</summary>
    Belly = 1 << 9,

    /// <summary>The tail fin in the accent colour.</summary>
    AccentTail = 1 << 10,

    /// <summary>The body blends from its own colour into the accent colour.</summary>
    Sunset = 1 << 11,

    /// <summary>A few twinkling star glints on top of everything.</summary>
    Glitter = 1 << 12,
}
