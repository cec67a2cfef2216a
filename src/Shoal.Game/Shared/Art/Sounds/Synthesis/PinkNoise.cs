using System.Runtime.CompilerServices;

namespace Shoal.Game.Shared.Art.Sounds.Synthesis;

/// <summary>
/// Noise falling 3 dB an octave (Paul Kellett's economy filter over white noise): softer and
/// more like water or wind than white noise.
/// </summary>
public sealed class PinkNoise
{
    private readonly WhiteNoise _white;
    private float _b0;
    private float _b1;
    private float _b2;

    public PinkNoise(ulong seed) => _white = new WhiteNoise(seed);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Next()
    {
        var white = _white.Next();
        _b0 = 0.99765f * _b0 + white * 0.0990460f;
        _b1 = 0.96300f * _b1 + white * 0.2965164f;
        _b2 = 0.57000f * _b2 + white * 1.0526913f;
        return (_b0 + _b1 + _b2 + white * 0.1848f) * 0.25f;
    }
}
