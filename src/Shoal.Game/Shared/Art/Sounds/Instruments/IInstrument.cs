namespace Shoal.Game.Shared.Art.Sounds.Instruments;

/// <summary>Something that can play a note into a buffer: a synth voice, a mallet, a drum.</summary>
internal interface IInstrument
{
    int SampleRate { get; }

    /// <summary>Seconds a note held for <paramref name="gate"/> seconds sounds, its tail included.</summary>
    double Length(double gate);

    /// <summary>Adds one note to <paramref name="output"/>, which starts at the note's start.</summary>
    void Play(Span<float> output, double frequency, double gate, float velocity);
}
