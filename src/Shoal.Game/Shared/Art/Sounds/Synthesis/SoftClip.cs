using System.Runtime.CompilerServices;

namespace Shoal.Game.Shared.Art.Sounds.Synthesis;

/// <summary>Tanh saturation: rounds peaks off and adds warm harmonics instead of harsh clipping.</summary>
public static class SoftClip
{
    /// <summary>
    /// A rational tanh, within 2% everywhere and exactly ±1 beyond ±3: several times cheaper
    /// than MathF.Tanh, which matters once per sample of a minute of music.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Tanh(float x)
    {
        if (x >= 3f)
            return 1f;
        if (x <= -3f)
            return -1f;
        var square = x * x;
        return x * (27f + square) / (27f + 9f * square);
    }

    /// <param name="drive">1 is barely audible; 3 and up is clearly warm.</param>
    public static float Apply(float input, float drive = 1.5f)
    {
        if (drive <= 0)
            return input;
        return Tanh(input * drive) / Tanh(drive);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Apply(Span<float> samples, float drive = 1.5f)
    {
        for (var i = 0; i < samples.Length; i++)
            samples[i] = Apply(samples[i], drive);
    }
}
