/*
 * Shapes one stream of filtered noise with a burst envelope and adds it into the caller's buffer.
 * Play builds fresh filters for every hit but draws from the noise generator held in the object,
 * so successive hits continue the stream instead of repeating it. Neither frequency nor gate
 * affects the sound.
 */
using System.Runtime.CompilerServices;
using Shoal.Game.Shared.Art.Sounds.Synthesis;

namespace Shoal.Game.Shared.Art.Sounds.Instruments;

/// <summary>
/// A soft clap or snap: band-passed noise in three quick bursts (several hands), then a short tail.
/// </summary>
internal sealed class ClapDrum : IInstrument
{
    private readonly WhiteNoise _noise;
    private readonly double _tone;
    private readonly double _tail;
    private readonly int _bursts;

    public ClapDrum(int sampleRate, ulong seed, double tone = 1400, double tail = 0.07, int bursts = 3)
    {
        SampleRate = sampleRate;
        _noise = new WhiteNoise(seed);
        _tone = tone;
        _tail = tail;
        _bursts = bursts;
    }

    public int SampleRate { get; }

    /// <summary>
    /// Allows 10 ms per burst plus 6.9 tail time constants, where e^-6.9 is about 0.001: the
    /// defaults give 0.03 + 0.483 = 0.513 s.
    /// </summary>
    public double Length(double gate) => 0.01 * _bursts + _tail * 6.9;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Play(Span<float> output, double frequency, double gate, float velocity)
    {
        var filter = new ResonantFilter(FilterMode.BandPass, SampleRate, _tone, 1.1);
        var brightener = new OnePoleHighPass(SampleRate, 500);
        var burstGap = 0.01;
        // The last burst is the head of the tail, so three bursts mean short ones at 0 and 10 ms
        // and the tail from 20 ms.
        var tailStart = burstGap * (_bursts - 1);
        var count = Math.Min(output.Length, (int)(Length(gate) * SampleRate));
        for (var i = 0; i < count; i++)
        {
            var time = (double)i / SampleRate;
            float level;
            if (time < tailStart)
            {
                var inBurst = time % burstGap;
                level = (float)(Math.Min(inBurst / 0.0007, 1) * Math.Exp(-inBurst / 0.003));
            }
            else
            {
                var inTail = time - tailStart;
                level = (float)(Math.Min(inTail / 0.0007, 1) * Math.Exp(-inTail / _tail));
            }
            output[i] += brightener.Process(filter.Process(_noise.Next())) * level * velocity * 2f;
        }
    }
}
