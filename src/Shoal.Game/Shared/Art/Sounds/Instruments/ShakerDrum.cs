/*
 * Passes white noise through a high-pass and a gentler low-pass, shapes it with a swell and decay,
 * and adds it to the buffer. Filters and envelope start anew in Play, while the noise generator
 * carries on between calls, so repeated hits differ in detail.
 */
using System.Runtime.CompilerServices;
using Shoal.Game.Shared.Art.Sounds.Synthesis;

namespace Shoal.Game.Shared.Art.Sounds.Instruments;

/// <summary>A shaker or soft hat: high-passed noise with a quick swell and fall.</summary>
internal sealed class ShakerDrum : IInstrument
{
    private readonly WhiteNoise _noise;
    private readonly double _decay;
    private readonly double _cutoff;

    public ShakerDrum(int sampleRate, ulong seed, double decay = 0.03, double cutoff = 6000)
    {
        SampleRate = sampleRate;
        _noise = new WhiteNoise(seed);
        _decay = decay;
        _cutoff = cutoff;
    }

    public int SampleRate { get; }

    /// <summary>
    /// The 0.006 is the envelope's attack in Play, so the two must change together; the defaults
    /// give 0.006 + 0.207 = 0.213 s.
    /// </summary>
    public double Length(double gate) => 0.006 + _decay * 6.9;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Play(Span<float> output, double frequency, double gate, float velocity)
    {
        var highPass = new ResonantFilter(FilterMode.HighPass, SampleRate, _cutoff, 0.8);
        var softener = new OnePoleLowPass(SampleRate, 11000);
        var envelope = new DecayEnvelope(0.006, _decay);
        var count = Math.Min(output.Length, (int)(Length(gate) * SampleRate));
        for (var i = 0; i < count; i++)
        {
            var time = (double)i / SampleRate;
            output[i] += softener.Process(highPass.Process(_noise.Next())) * envelope.At(time) * velocity;
        }
    }
}
