namespace Shoal.Game.Shared.Art.Sounds.Instruments;

/// <summary>The struck sounds of the game, tuned by ear.</summary>
internal static class Mallets
{
    /// <summary>The same sound ringing for <paramref name="factor"/> of the time: for short effects.</summary>
    public static MalletPatch Damped(MalletPatch patch, double factor) =>
        patch with { Partials = patch.Partials.Select(p => p with { TimeConstant = p.TimeConstant * factor }).ToArray() };

    // Marimba bars are cut so the first overtone sits two octaves up and the next near ten times.
    public static MalletPatch Marimba { get; } = new()
    {
        Partials = [new(1, 1f, 0.42), new(4, 0.26f, 0.06), new(9.8, 0.08f, 0.016)],
        StrikeLevel = 0.25f,
        StrikeCutoff = 2500,
        ReferenceFrequency = 440,
    };

    public static MalletPatch Kalimba { get; } = new()
    {
        Partials = [new(1, 1f, 0.45), new(2, 0.1f, 0.2), new(5.4, 0.16f, 0.04)],
        StrikeLevel = 0.3f,
        StrikeCutoff = 3500,
        ReferenceFrequency = 500,
    };

    // Pans ring at the octave and twelfth as well as the note, which gives them their sweet, open sound.
    public static MalletPatch SteelPan { get; } = new()
    {
        Partials = [new(1, 1f, 0.42), new(2, 0.5f, 0.28), new(3, 0.22f, 0.14), new(4.02, 0.07f, 0.06)],
        Attack = 0.003,
        StrikeLevel = 0.12f,
        StrikeCutoff = 1800,
        ReferenceFrequency = 600,
    };

    // Bell partials are not whole multiples; the near-unison pair beats slowly, which shimmers.
    public static MalletPatch Bell { get; } = new()
    {
        Partials = [new(1, 1f, 0.8), new(1.0035, 0.45f, 0.7), new(2.76, 0.3f, 0.22), new(5.4, 0.14f, 0.1), new(8.93, 0.06f, 0.05)],
        StrikeLevel = 0.08f,
        StrikeCutoff = 6000,
        ReferenceFrequency = 1000,
    };

    public static MalletPatch Glass { get; } = new()
    {
        Partials = [new(1, 1f, 0.45), new(1.004, 0.5f, 0.4), new(2, 0.25f, 0.2), new(4.2, 0.12f, 0.06)],
        Attack = 0.0025,
        ReferenceFrequency = 1500,
    };

    public static MalletPatch WoodBlock { get; } = new()
    {
        Partials = [new(1, 1f, 0.016), new(2.7, 0.4f, 0.009), new(5.1, 0.12f, 0.004)],
        Attack = 0.0008,
        StrikeLevel = 0.5f,
        StrikeCutoff = 2600,
    };
}
