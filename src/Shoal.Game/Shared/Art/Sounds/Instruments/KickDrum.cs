/*
 * Adds a saturated sine of falling pitch, plus a quieter, faster-fading sine above it, to the
 * buffer. Play works out its decay ratios before the loop, which then only multiplies to move the
 * envelopes. No state outlives a call, so equal arguments add equal samples.
 */
using System.Runtime.CompilerServices;
using Shoal.Game.Shared.Art.Sounds.Synthesis;

namespace Shoal.Game.Shared.Art.Sounds.Instruments;

/// <summary>A round, soft kick: a sine thumping down in pitch, with a small click on top.</summary>
internal sealed class KickDrum : IInstrument
{
    private const double GlideTime = 0.07;

    private readonly double _from;
    private readonly double _to;
    private readonly double _body;

    public KickDrum(int sampleRate, double from = 150, double to = 48, double body = 0.11)
    {
        SampleRate = sampleRate;
        _from = from;
        _to = to;
        _body = body;
    }

    public int SampleRate { get; }

    public double Length(double gate) => _body * 6.9;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Play(Span<float> output, double frequency, double gate, float velocity)
    {
        var count = Math.Min(output.Length, (int)(Length(gate) * SampleRate));
        var attack = Math.Max(1, (int)(0.002 * SampleRate));
        // Pitch reaches _to after this many samples and then holds; halfway there, the default
        // glide is at 150 * sqrt(48 / 150), about 85 Hz.
        var glideSamples = (int)(GlideTime * SampleRate);
        // Pitch and levels fall by a fixed ratio each sample: exponential, without Exp or Pow.
        var glide = Math.Pow(_to / _from, 1.0 / glideSamples);
        var bodyFall = (float)Math.Exp(-1.0 / (_body * SampleRate));
        var clickFall = (float)Math.Exp(-1.0 / (0.004 * SampleRate));
        var pitch = _from;
        var body = 1f;
        var click = 0.25f;
        var phase = 0.0;
        var drive = 1f / SoftClip.Tanh(1.2f);
        for (var i = 0; i < count; i++)
        {
            var rise = i < attack ? (float)i / attack : 1f;
            var tone = SineTable.At(phase);
            var value = SoftClip.Tanh(tone * 1.7f) * drive * body + SineTable.At(phase * 3.1) * click;
            output[i] += value * velocity * rise;
            // Left unwrapped because the click reads phase * 3.1: taking off a whole cycle would
            // shift that product by 3.1 and make the click jump.
            phase += pitch / SampleRate;
            if (i < glideSamples)
                pitch *= glide;
            // The body waits for the 2 ms attack to finish, while the click fades from the first
            // sample.
            if (i >= attack)
                body *= bodyFall;
            click *= clickFall;
        }
    }
}
