/*
 * Smooths a signal by moving one remembered value part of the way towards each input. SetCutoff
 * turns hertz into that fraction and leaves the memory alone, so the cutoff can change mid-stream.
 */
using System.Runtime.CompilerServices;

namespace Shoal.Game.Shared.Art.Sounds.Synthesis;

/// <summary>A gentle 6 dB/octave low-pass: takes the edge off without colouring the sound.</summary>
public sealed class OnePoleLowPass : ISampleProcessor
{
    private readonly int _sampleRate;
    private float _coefficient;
    private float _state;

    public OnePoleLowPass(int sampleRate, double cutoff)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        _sampleRate = sampleRate;
        SetCutoff(cutoff);
    }

    public void SetCutoff(double cutoff)
    {
        // Keeps the cutoff just under half the sample rate. At 44100 Hz, a 1000 Hz cutoff gives a
        // coefficient of about 0.133.
        var clamped = Math.Clamp(cutoff, 1, _sampleRate * 0.49);
        _coefficient = (float)(1 - Math.Exp(-2 * Math.PI * clamped / _sampleRate));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Process(float input)
    {
        _state += _coefficient * (input - _state);
        return _state;
    }
}
