using System.Runtime.CompilerServices;

namespace Shoal.Game.Shared.Art.Sounds.Synthesis;

/// <summary>
/// A cheap room: four combs in parallel, then two all-passes (Freeverb's layout, fewer lines).
/// Cheap enough to run over a whole minute of music.
/// </summary>
public sealed class Reverb : ISampleProcessor
{
    // Freeverb's tunings at 44.1 kHz, mutually prime so their echoes do not line up.
    private static readonly int[] CombLengths = [1116, 1188, 1277, 1356];
    private static readonly int[] AllpassLengths = [556, 441];

    private readonly CombFilter[] _combs;
    private readonly AllpassFilter[] _allpasses;
    private readonly float _wet;
    private readonly float _dry;

    /// <param name="roomSize">0 to 1: how long the tail lasts.</param>
    /// <param name="damping">0 to 1: how quickly the tail darkens.</param>
    public Reverb(int sampleRate, float roomSize, float damping, float wet, float dry = 1f)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        var scale = sampleRate / 44100.0;
        var feedback = 0.7f + 0.28f * Math.Clamp(roomSize, 0f, 1f);
        _combs = CombLengths.Select(length => new CombFilter(Scaled(length, scale), feedback, damping * 0.4f)).ToArray();
        _allpasses = AllpassLengths.Select(length => new AllpassFilter(Scaled(length, scale))).ToArray();
        _wet = wet;
        _dry = dry;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Process(float input)
    {
        var scaled = input * 0.15f;
        var sum = 0f;
        foreach (var comb in _combs)
            sum += comb.Process(scaled);
        foreach (var allpass in _allpasses)
            sum = allpass.Process(sum);
        return input * _dry + sum * _wet;
    }

    private static int Scaled(int length, double scale) => Math.Max(1, (int)Math.Round(length * scale));
}
