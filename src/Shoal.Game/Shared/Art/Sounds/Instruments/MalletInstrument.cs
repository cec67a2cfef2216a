/*
 * Builds a struck note by adding one decaying sine per partial of the patch, then an optional
 * burst of filtered noise for the knock. Play runs the partials one after another over the same
 * buffer, so each pass adds to the last, and AddStrike follows when the patch asks for it.
 * Oscillator, envelope and noise state is local to the call.
 */
using System.Runtime.CompilerServices;
using Shoal.Game.Shared.Art.Sounds.Synthesis;

namespace Shoal.Game.Shared.Art.Sounds.Instruments;

/// <summary>
/// Struck things built from a few decaying sines: marimba, kalimba, steel pan, bells, wood.
/// Soft notes lose their upper partials first, as when a bar is struck gently. The same note
/// always sounds the same.
/// </summary>
internal sealed class MalletInstrument : IInstrument
{
    private readonly MalletPatch _patch;
    private readonly ulong _seed;

    public MalletInstrument(MalletPatch patch, int sampleRate, ulong seed = 7)
    {
        _patch = patch;
        SampleRate = sampleRate;
        _seed = seed;
    }

    public int SampleRate { get; }

    /// <summary>
    /// The gate plays no part, since a struck note rings for its own time. The patch needs at least
    /// one partial: Max throws on an empty list.
    /// </summary>
    public double Length(double gate) => _patch.Attack + _patch.Partials.Max(p => p.TimeConstant) * 6.9;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Play(Span<float> output, double frequency, double gate, float velocity)
    {
        var patch = _patch;
        // With a reference of 440 Hz, a note at 880 rings for 0.5^0.35, about 0.78 of its listed
        // time, and one at 220 for about 1.27.
        var ringScale = patch.ReferenceFrequency > 0 ? Math.Pow(patch.ReferenceFrequency / frequency, 0.35) : 1;
        var attackSamples = Math.Max(1, (int)(patch.Attack * SampleRate));
        var nyquist = SampleRate * 0.45;
        for (var p = 0; p < patch.Partials.Count; p++)
        {
            var partial = patch.Partials[p];
            var partialFrequency = frequency * partial.Ratio;
            // Partials this high are dropped because past half the sample rate they would fold
            // back as false lower tones; 0.45 leaves a margin.
            if (partialFrequency >= nyquist)
                continue;
            // At velocity 0.5 upper partials get 0.675 here and velocity again below, ending at
            // 0.34 of their level against 0.5 for the first partial.
            var brightness = p == 0 ? 1f : 0.35f + 0.65f * velocity;
            var level = partial.Level * brightness * velocity * patch.Gain;
            var timeConstant = partial.TimeConstant * ringScale;
            var count = Math.Min(output.Length, (int)(timeConstant * 6.9 * SampleRate) + attackSamples);
            var fall = (float)Math.Exp(-1.0 / (timeConstant * SampleRate));
            var step = partialFrequency / SampleRate;
            var phase = 0.0;
            var envelope = 1f;
            for (var i = 0; i < count; i++)
            {
                var rise = i < attackSamples ? (float)i / attackSamples : 1f;
                output[i] += SineTable.At(phase) * level * envelope * rise;
                phase += step;
                // One subtraction is enough, as the check above keeps step below 0.45.
                if (phase >= 1)
                    phase -= 1;
                if (i >= attackSamples)
                    envelope *= fall;
            }
        }
        if (patch.StrikeLevel > 0)
            AddStrike(output, frequency, velocity);
    }

    // Seeded by the note, so the same note always sounds the same and can be cached.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AddStrike(Span<float> output, double frequency, float velocity)
    {
        // Pitch enters the seed in sixteenths of a hertz and velocity not at all, so soft and hard
        // strikes of a note share the same noise.
        var noise = new WhiteNoise(_seed * 31 + (ulong)(frequency * 16));
        var filter = new ResonantFilter(FilterMode.BandPass, SampleRate, _patch.StrikeCutoff, 1.2);
        var count = Math.Min(output.Length, (int)(0.012 * SampleRate));
        var envelope = new DecayEnvelope(0.0005, 0.0025);
        for (var i = 0; i < count; i++)
        {
            var time = (double)i / SampleRate;
            output[i] += filter.Process(noise.Next()) * envelope.At(time) * _patch.StrikeLevel * velocity * _patch.Gain;
        }
    }
}
