using System.Runtime.CompilerServices;
using Shoal.Game.Shared.Art.Sounds.Synthesis;

namespace Shoal.Game.Shared.Art.Sounds.Instruments;

/// <summary>
/// A bubble: a sine whose pitch shoots up as it fades, which is what a bubble leaving water
/// sounds like. The frequency is where it starts.
/// </summary>
internal sealed class BubbleInstrument : IInstrument
{
    private readonly double _rise;
    private readonly double _riseTime;
    private readonly double _ring;

    /// <param name="rise">How far the pitch climbs, as a ratio.</param>
    public BubbleInstrument(int sampleRate, double rise = 2.6, double riseTime = 0.07, double ring = 0.045)
    {
        SampleRate = sampleRate;
        _rise = rise;
        _riseTime = riseTime;
        _ring = ring;
    }

    public int SampleRate { get; }

    public double Length(double gate) => 0.004 + _ring * 6.9;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Play(Span<float> output, double frequency, double gate, float velocity)
    {
        var glide = new PitchGlide(frequency, frequency * _rise, _riseTime);
        var envelope = new DecayEnvelope(0.004, _ring);
        var count = Math.Min(output.Length, (int)(Length(gate) * SampleRate));
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var time = (double)i / SampleRate;
            var level = envelope.At(time);
            // A touch of the octave rounds the sine into a 'bloop' rather than a whistle.
            var tone = SineTable.At(phase) + 0.18f * SineTable.At(phase * 2) * level;
            output[i] += tone * level * velocity;
            phase += glide.At(time) / SampleRate;
        }
    }
}
