using System.Runtime.CompilerServices;

namespace Shoal.Game.Shared.Art.Sounds.Synthesis;

/// <summary>A gentle 6 dB/octave high-pass: what is left after a matching low-pass is taken away.</summary>
public sealed class OnePoleHighPass : ISampleProcessor
{
    private readonly OnePoleLowPass _lowPass;

    public OnePoleHighPass(int sampleRate, double cutoff) => _lowPass = new OnePoleLowPass(sampleRate, cutoff);

    public void SetCutoff(double cutoff) => _lowPass.SetCutoff(cutoff);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Process(float input) => input - _lowPass.Process(input);
}
