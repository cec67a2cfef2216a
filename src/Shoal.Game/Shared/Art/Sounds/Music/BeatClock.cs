/*
 * Turns beats and bars into seconds and sample positions from one fixed tempo; at 120 beats a
 * minute and 48000 Hz, a beat is 24000 samples.
 */
namespace Shoal.Game.Shared.Art.Sounds.Music;

/// <summary>Beats to samples for a tempo in 4/4.</summary>
internal sealed class BeatClock
{
    public const int BeatsPerBar = 4;

    public BeatClock(double beatsPerMinute, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(beatsPerMinute);
        BeatsPerMinute = beatsPerMinute;
        SampleRate = sampleRate;
        SamplesPerBeat = sampleRate * 60.0 / beatsPerMinute;
    }

    public double BeatsPerMinute { get; }
    public int SampleRate { get; }
    public double SamplesPerBeat { get; }

    public double Seconds(double beats) => beats * 60.0 / BeatsPerMinute;

    /// <summary>
    /// Rounds from the absolute beat, so fractional beat lengths never add up to drift.
    /// </summary>
    public int SampleAt(double beat) => (int)Math.Round(beat * SamplesPerBeat);

    public int SamplesFor(int bars) => SampleAt(bars * BeatsPerBar);
}
