using Shoal.Engine.Audio;
using Shoal.Game.Shared.Art.Sounds.Instruments;
using Shoal.Game.Shared.Art.Sounds.Synthesis;

namespace Shoal.Game.Shared.Art.Sounds.Effects;

/// <summary>A fixed-length buffer that a sound effect is played into, then finished into a clip.</summary>
internal sealed class SoundCanvas
{
    public SoundCanvas(double seconds, int sampleRate = 44100)
    {
        SampleRate = sampleRate;
        Samples = new float[(int)Math.Ceiling(seconds * sampleRate)];
    }

    public int SampleRate { get; }
    public float[] Samples { get; }

    public int IndexAt(double seconds) => (int)Math.Round(seconds * SampleRate);

    public double TimeAt(int index) => (double)index / SampleRate;

    /// <summary>Plays a note; whatever would sound past the end is left out.</summary>
    public void Play(IInstrument instrument, double start, double frequency, double gate, float velocity)
    {
        var from = IndexAt(start);
        if (from >= Samples.Length)
            return;
        instrument.Play(Samples.AsSpan(from), frequency, gate, velocity);
    }

    public void Process(ISampleProcessor processor) => SampleBuffer.Process(Samples, processor);

    /// <summary>
    /// Warms, levels and fades the sound into a clip. The fade-out is the last resort for tails
    /// (reverb, long bells) still ringing at the end.
    /// </summary>
    public AudioClip Finish(string name, double fadeOutSeconds = 0.02, float drive = 1.2f)
    {
        // Level first, so the saturation rounds only the loudest peaks whatever the mix added up to.
        SampleBuffer.Normalise(Samples, 1f);
        SoftClip.Apply(Samples, drive);
        SampleBuffer.Normalise(Samples);
        SampleBuffer.FadeEdges(Samples, IndexAt(0.001), IndexAt(fadeOutSeconds));
        return new AudioClip(name, Samples, SampleRate);
    }
}
