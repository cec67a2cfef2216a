/*
 * Measures loudness, pitch and brightness of raw samples so that sound tests can compare clips by
 * number. Peak, Rms and ZeroCrossingRate each make one pass over the samples. SpectralCentroid
 * cuts them into windowed frames, runs Fft on each and averages frequency by power. No state is
 * kept between calls.
 */
using System.Numerics;

namespace Shoal.Game.Tests.Shared.Art.Sounds;

/// <summary>What the sound tests measure about a clip.</summary>
internal static class ClipMeasure
{
    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
            peak = MathF.Max(peak, MathF.Abs(sample));
        return peak;
    }

    public static double Rms(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty)
            return 0;
        var sum = 0.0;
        foreach (var sample in samples)
            sum += sample * (double)sample;
        return Math.Sqrt(sum / samples.Length);
    }

    /// <summary>Sign changes a second: a rough pitch for tones, a brightness for noise.</summary>
    public static double ZeroCrossingRate(ReadOnlySpan<float> samples, int sampleRate)
    {
        var crossings = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            // Zero counts as positive, so -0.1 to 0 is a crossing and 0 to 0.1 is not. A 440 Hz
            // sine crosses twice a cycle and gives about 880.
            if ((samples[i - 1] < 0) != (samples[i] < 0))
                crossings++;
        }
        return crossings * (double)sampleRate / samples.Length;
    }

    /// <summary>Energy-weighted mean frequency over 2048-sample frames: where the sound's weight sits.</summary>
    public static double SpectralCentroid(ReadOnlySpan<float> samples, int sampleRate)
    {
        const int size = 2048;
        var weighted = 0.0;
        var total = 0.0;
        var frame = new Complex[size];
        // Frames overlap by half. The start == 0 case lets a clip shorter than 2048 samples still
        // get one frame, padded with zeros below.
        for (var start = 0; start + size <= samples.Length || start == 0; start += size / 2)
        {
            for (var i = 0; i < size; i++)
            {
                var index = start + i;
                // A Hann window fades the frame to zero at both ends, so that the cut does not
                // smear energy over other bins.
                var window = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (size - 1));
                frame[i] = index < samples.Length ? samples[index] * window : 0;
            }
            Fft(frame);
            // Bin 0 is only the constant offset, and for real input the upper half mirrors the
            // lower, so both are left out.
            for (var bin = 1; bin < size / 2; bin++)
            {
                var power = frame[bin].Magnitude * frame[bin].Magnitude;
                weighted += power * bin * sampleRate / size;
                total += power;
            }
            if (start + size >= samples.Length)
                break;
        }
        // Silence has no power to weigh by and gives 0.
        return total > 0 ? weighted / total : 0;
    }

    /// <summary>
    /// Transforms in place, overwriting data, whose length must be a power of two.
    /// </summary>
    private static void Fft(Complex[] data)
    {
        var n = data.Length;
        // Puts the items in bit-reversed order: with 8 items, index 1 (001) swaps with 4 (100).
        // The i < j test keeps a pair from being swapped back.
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            if (i < j)
                (data[i], data[j]) = (data[j], data[i]);
        }
        // Merges transforms of half the length into whole ones, doubling until one spans the
        // array.
        for (var length = 2; length <= n; length <<= 1)
        {
            var step = Complex.FromPolarCoordinates(1, -2 * Math.PI / length);
            for (var i = 0; i < n; i += length)
            {
                var w = Complex.One;
                for (var k = 0; k < length / 2; k++)
                {
                    var even = data[i + k];
                    var odd = data[i + k + length / 2] * w;
                    data[i + k] = even + odd;
                    data[i + k + length / 2] = even - odd;
                    w *= step;
                }
            }
        }
    }
}
