using Shoal.Game.Shared.Art.Sounds.Synthesis;

namespace Shoal.Game.Shared.Art.Sounds.Instruments;

/// <summary>
/// Settings for <see cref="SubtractiveInstrument"/>: two oscillators through a resonant low-pass
/// whose cutoff jumps up at the start of a note and settles.
/// </summary>
internal sealed record SubtractivePatch
{
    public required Waveform First { get; init; }
    public Waveform Second { get; init; } = Waveform.Sine;
    public float SecondLevel { get; init; }

    /// <summary>Frequency of the second oscillator against the first: 1 for a chorus, 0.5 for a sub.</summary>
    public double SecondRatio { get; init; } = 1;

    /// <summary>Spread between the two oscillators; a few cents makes a slow, warm beating.</summary>
    public double DetuneCents { get; init; }

    public required AdsrEnvelope Amplitude { get; init; }
    public double Cutoff { get; init; } = 2000;

    /// <summary>Share of the note's frequency added to the cutoff, so high notes stay as bright.</summary>
    public double KeyTracking { get; init; } = 1;

    public double CutoffBoost { get; init; }
    public double CutoffBoostTime { get; init; } = 0.1;

    /// <summary>Seconds the boost takes to open; above zero the filter says 'wah' instead of 'pluck'.</summary>
    public double CutoffBoostRise { get; init; }
    public double Resonance { get; init; } = 0.707;

    /// <summary>Slow movement of the cutoff, as a share of it; makes pads breathe.</summary>
    public double CutoffWobble { get; init; }
    public double CutoffWobbleRate { get; init; } = 0.3;

    public double VibratoCents { get; init; }
    public double VibratoRate { get; init; } = 5;
    public double VibratoDelay { get; init; } = 0.2;

    /// <summary>Cents the pitch falls over a note: a sigh for the sad trombone.</summary>
    public double SagCents { get; init; }
    public double Drive { get; init; }
    public float Gain { get; init; } = 1f;
}
