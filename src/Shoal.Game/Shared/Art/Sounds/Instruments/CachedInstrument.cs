using Shoal.Game.Shared.Art.Sounds.Synthesis;

namespace Shoal.Game.Shared.Art.Sounds.Instruments;

/// <summary>
/// Remembers each note it has played and copies it the next time the same note comes round.
/// A minute of music repeats its chords and bass notes dozens of times; rendering each once
/// is most of what keeps a track quick to build. Only for instruments that always sound the
/// same for the same note (no noise of their own).
/// </summary>
internal sealed class CachedInstrument : IInstrument
{
    private readonly IInstrument _inner;
    private readonly Dictionary<(double Frequency, double Gate, float Velocity), float[]> _notes = new();

    public CachedInstrument(IInstrument inner) => _inner = inner;

    public int SampleRate => _inner.SampleRate;

    public double Length(double gate) => _inner.Length(gate);

    public void Play(Span<float> output, double frequency, double gate, float velocity)
    {
        var key = (frequency, gate, velocity);
        if (!_notes.TryGetValue(key, out var note))
        {
            note = new float[(int)Math.Ceiling(_inner.Length(gate) * SampleRate)];
            _inner.Play(note, frequency, gate, velocity);
            _notes.Add(key, note);
        }
        var count = Math.Min(note.Length, output.Length);
        SampleBuffer.AddScaled(note.AsSpan(0, count), output);
    }
}
