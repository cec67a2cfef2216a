using System.Runtime.CompilerServices;

namespace Shoal.Game.Shared.Art.Sounds.Synthesis;

/// <summary>
/// A phase-accumulating oscillator, so frequency can change every sample without a jump.
/// Saw and square are band-limited with PolyBLEP; the triangle's harmonics fall fast enough
/// to need nothing.
/// </summary>
public sealed class Oscillator
{
    private readonly double _sampleRate;
    private double _phase;
    private double _frequency;
    private double _step;

    public Oscillator(Waveform waveform, int sampleRate, double frequency = 440, double startPhase = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Waveform = waveform;
        _sampleRate = sampleRate;
        Frequency = frequency;
        _phase = startPhase - Math.Floor(startPhase);
    }

    public Waveform Waveform { get; }

    /// <summary>Hertz; may be changed between samples.</summary>
    public double Frequency
    {
        get => _frequency;
        set
        {
            _frequency = value;
            _step = Math.Clamp(value / _sampleRate, 0, 0.5);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Next()
    {
        var step = _step;
        var t = _phase;
        var value = Waveform switch
        {
            Waveform.Sine => SineTable.At(t),
            Waveform.Triangle => Triangle(t),
            Waveform.Saw => 2 * t - 1 - PolyBlep(t, step),
            _ => (t < 0.5 ? 1 : -1) + PolyBlep(t, step) - PolyBlep((t + 0.5) % 1, step),
        };
        _phase += step;
        if (_phase >= 1)
            _phase -= 1;
        return (float)value;
    }

    // Starts at zero and rises, like the sine, so notes begin without a step.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double Triangle(double t)
    {
        var shifted = t + 0.25;
        if (shifted >= 1)
            shifted -= 1;
        return 1 - 4 * Math.Abs(shifted - 0.5);
    }

    // Smooths the one-sample jump of a saw or square into a two-sample polynomial step.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double PolyBlep(double t, double step)
    {
        if (step <= 0)
            return 0;
        if (t < step)
        {
            var x = t / step;
            return x + x - x * x - 1;
        }
        if (t > 1 - step)
        {
            var x = (t - 1) / step;
            return x * x + x + x + 1;
        }
        return 0;
    }
}
