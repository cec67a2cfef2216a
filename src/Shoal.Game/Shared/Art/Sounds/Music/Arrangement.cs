using Shoal.Engine.Audio;
using Shoal.Game.Shared.Art.Sounds.Synthesis;

namespace Shoal.Game.Shared.Art.Sounds.Music;

/// <summary>
/// A looping track being written: notes land on three loop-length buses (dry, echo, room) that
/// are mixed down into one seamless clip.
/// </summary>
internal sealed class Arrangement
{
    // Long enough for the echo and the room to die away, so the seam hears the whole tail.
    private const double TailSeconds = 5;
    private const float UnaccentedVelocity = 0.82f;

    private readonly LoopBus _dry;
    private readonly LoopBus _echo;
    private readonly LoopBus _room;
    private float[] _scratch = new float[1];

    public Arrangement(BeatClock clock, int bars)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(bars);
        Clock = clock;
        Bars = bars;
        Length = clock.SamplesFor(bars);
        _dry = new LoopBus(Length);
        _echo = new LoopBus(Length);
        _room = new LoopBus(Length);
    }

    public BeatClock Clock { get; }
    public int Bars { get; }
    public int Length { get; }

    public void Play(Part part, double beat, double beats, int midi, float velocity) =>
        PlayFrequency(part, beat, beats, Pitch.FromMidi(midi), velocity);

    /// <summary>A drum or anything else whose pitch is its own.</summary>
    public void Hit(Part part, double beat, float velocity) => PlayFrequency(part, beat, 0.1, 100, velocity);

    public void PlayFrequency(Part part, double beat, double beats, double frequency, float velocity)
    {
        var instrument = part.Instrument;
        var length = Math.Min((int)Math.Ceiling(instrument.Length(Clock.Seconds(beats)) * instrument.SampleRate), Length);
        if (_scratch.Length < length)
            _scratch = new float[length];
        var note = _scratch.AsSpan(0, length);
        note.Clear();
        instrument.Play(note, frequency, Clock.Seconds(beats), velocity);
        Add(part, note, Clock.SampleAt(beat));
    }

    /// <summary>
    /// Plays a motif from <paramref name="beat"/>. Notes on the beat are leaned on a little more
    /// than those between, which is most of what makes a line sound played.
    /// </summary>
    public void PlayMotif(Part part, Motif motif, double beat, Scale scale, float velocity, double legato = 0.9)
    {
        foreach (var note in motif.Notes)
        {
            var at = beat + note.Start;
            var onBeat = Math.Abs(at - Math.Round(at)) < 1e-6;
            Play(part, at, note.Length * legato, scale.Midi(note.Degree), velocity * (onBeat ? 1f : UnaccentedVelocity));
        }
    }

    /// <summary>Adds a sound made outside the note machinery (a wash of sea, say), wrapping past the end.</summary>
    public void AddSound(ReadOnlySpan<float> sound, int start, float level, float room = 0f) =>
        Send(sound, start, level, 0f, room);

    private void Add(Part part, ReadOnlySpan<float> sound, int start) => Send(sound, start, part.Level, part.Echo, part.Room);

    private void Send(ReadOnlySpan<float> sound, int start, float level, float echo, float room)
    {
        if (level > 0)
            _dry.Add(sound, start, level);
        if (echo > 0)
            _echo.Add(sound, start, echo);
        if (room > 0)
            _room.Add(sound, start, room);
    }

    /// <summary>Runs the echo and the room over the loop as if it had been playing already, then levels it.</summary>
    public AudioClip Mix(string name, double echoBeats, float echoFeedback, float roomSize)
    {
        var rate = Clock.SampleRate;
        var tail = (int)(TailSeconds * rate);
        var echoes = _echo.Samples;
        SampleBuffer.ProcessLooped(echoes, new FeedbackDelay(rate, Clock.Seconds(echoBeats), echoFeedback, wet: 1f, dry: 0f, damping: 3000), tail);

        var room = _room.Samples;
        for (var i = 0; i < room.Length; i++)
            room[i] += echoes[i] * 0.4f;
        SampleBuffer.ProcessLooped(room, new Reverb(rate, roomSize, 0.5f, wet: 1f, dry: 0f), tail);

        var master = _dry.Samples;
        for (var i = 0; i < master.Length; i++)
            master[i] += echoes[i] + room[i];
        // Saturation is not quite symmetric; keep any offset out of the speakers.
        SampleBuffer.ProcessLooped(master, new OnePoleHighPass(rate, 25), tail);
        SampleBuffer.Normalise(master, 1f);
        SoftClip.Apply(master, 1.3f);
        SampleBuffer.Normalise(master);
        return new AudioClip(name, master, rate);
    }
}
