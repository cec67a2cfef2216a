namespace Shoal.Game.Shared.Art.Sounds.Instruments;

/// <summary>Settings for <see cref="MalletInstrument"/>.</summary>
internal sealed record MalletPatch
{
    public required IReadOnlyList<MalletPartial> Partials { get; init; }
    public double Attack { get; init; } = 0.002;

    /// <summary>Level of the short noise knock that makes the strike.</summary>
    public float StrikeLevel { get; init; }
    public double StrikeCutoff { get; init; } = 3000;

    /// <summary>
    /// Notes above this ring shorter and below it longer, like real bars; 0 keeps every note alike.
    /// </summary>
    public double ReferenceFrequency { get; init; }
    public float Gain { get; init; } = 1f;
}
