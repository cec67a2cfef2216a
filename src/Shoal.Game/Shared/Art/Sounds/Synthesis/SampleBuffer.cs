using System.Numerics;
using System.Runtime.CompilerServices;

namespace Shoal.Game.Shared.Art.Sounds.Synthesis;

/// <summary>Whole-buffer steps that every finished sound goes through.</summary>
/// <remarks>
/// The hot loops here, in the filters and in the instruments are marked AggressiveOptimization:
/// music is built once, at start-up, before tiered compilation would get round to optimising
/// them, and unoptimised they take several times as long.
/// </remarks>
public static class SampleBuffer
{
    public const float TargetPeak = 0.8f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
            peak = MathF.Max(peak, MathF.Abs(sample));
        return peak;
    }

    /// <summary>Scales so the loudest sample is <paramref name="peak"/>; silence stays silence.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Normalise(Span<float> samples, float peak = TargetPeak)
    {
        var current = Peak(samples);
        if (current < 1e-9f)
            return;
        var gain = peak / current;
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }

    /// <summary>Raised-cosine fades at both ends, so a sound starts and stops without a click.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void FadeEdges(Span<float> samples, int fadeInSamples, int fadeOutSamples)
    {
        var fadeIn = Math.Min(fadeInSamples, samples.Length);
        for (var i = 0; i < fadeIn; i++)
            samples[i] *= Ramp((double)i / fadeIn);
        var fadeOut = Math.Min(fadeOutSamples, samples.Length);
        for (var i = 0; i < fadeOut; i++)
            samples[samples.Length - 1 - i] *= Ramp((double)i / fadeOut);
    }

    /// <summary>target += source * gain, several samples at a time: mixing is most of the work of a track.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddScaled(ReadOnlySpan<float> source, Span<float> target, float gain = 1f)
    {
        if (target.Length < source.Length)
            throw new ArgumentException("The target is shorter than the source.", nameof(target));
        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var width = Vector<float>.Count;
            var scale = new Vector<float>(gain);
            for (; i <= source.Length - width; i += width)
                (new Vector<float>(target[i..]) + new Vector<float>(source[i..]) * scale).CopyTo(target[i..]);
        }
        for (; i < source.Length; i++)
            target[i] += source[i] * gain;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Process(Span<float> samples, ISampleProcessor processor)
    {
        for (var i = 0; i < samples.Length; i++)
            samples[i] = processor.Process(samples[i]);
    }

    /// <summary>
    /// Runs a buffer that loops through an effect as if it had already been playing: the effect
    /// first hears the last <paramref name="preRollSamples"/>, so the echoes of the end sound
    /// at the start and the seam cannot be heard.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void ProcessLooped(Span<float> samples, ISampleProcessor processor, int preRollSamples)
    {
        var preRoll = Math.Min(preRollSamples, samples.Length);
        for (var i = samples.Length - preRoll; i < samples.Length; i++)
            processor.Process(samples[i]);
        Process(samples, processor);
    }

    private static float Ramp(double x) => (float)(0.5 - 0.5 * Math.Cos(Math.PI * x));
}
