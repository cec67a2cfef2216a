using System.Runtime.CompilerServices;

namespace Shoal.Game.Shared.Art.Sounds.Synthesis;

/// <summary>Seeded xorshift noise, -1 to 1: the same seed always gives the same sound.</summary>
public sealed class WhiteNoise
{
    private ulong _state;

    public WhiteNoise(ulong seed) => _state = seed == 0 ? 0x9E3779B97F4A7C15UL : seed;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 7;
        _state ^= _state << 17;
        return (float)((_state >> 40) * (2.0 / (1UL << 24)) - 1.0);
    }

    /// <summary>Uniform in [0, 1), for choosing times and pitches from the same seed.</summary>
    public double NextUnit() => (Next() + 1) * 0.5;
}
