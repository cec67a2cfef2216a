using System.Runtime.CompilerServices;

namespace Shoal.Game.Shared.Art.Sounds.Synthesis;

/// <summary>
/// A 12 dB/octave state-variable filter (the trapezoidal form), stable while its cutoff sweeps
/// every sample: the wah of a brass note, the whistle of a swoosh.
/// </summary>
public sealed class ResonantFilter : ISampleProcessor
{
    private readonly int _sampleRate;
    private readonly FilterMode _mode;
    private double _a1;
    private double _a2;
    private double _a3;
    private double _damping;
    private double _ic1;
    private double _ic2;

    /// <param name="resonance">Q: 0.707 is flat, higher rings at the cutoff.</param>
    public ResonantFilter(FilterMode mode, int sampleRate, double cutoff, double resonance = 0.707)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        _mode = mode;
        _sampleRate = sampleRate;
        Set(cutoff, resonance);
    }

    public void Set(double cutoff, double resonance)
    {
        var clamped = Math.Clamp(cutoff, 10, _sampleRate * 0.45);
        var g = Math.Tan(Math.PI * clamped / _sampleRate);
        _damping = 1 / Math.Max(resonance, 0.1);
        _a1 = 1 / (1 + g * (g + _damping));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Process(float input)
    {
        var v3 = input - _ic2;
        var band = _a1 * _ic1 + _a2 * v3;
        var low = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2 * band - _ic1;
        _ic2 = 2 * low - _ic2;
        return (float)(_mode switch
        {
            FilterMode.LowPass => low,
            FilterMode.BandPass => band,
            _ => input - _damping * band - low,
        });
    }
}
