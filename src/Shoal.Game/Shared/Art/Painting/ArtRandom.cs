namespace Shoal.Game.Shared.Art.Painting;

/// <summary>
/// A small seeded generator (SplitMix64). The art must come out identical on every machine and
/// runtime, which <see cref="Random"/> does not promise.
/// </summary>
internal sealed class ArtRandom(ulong seed)
{
    private ulong _state = seed;

    public ulong NextBits()
    {
        var z = _state += 0x9E3779B97F4A7C15ul;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9ul;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBul;
        return z ^ (z >> 31);
    }

    /// <summary>A float in [0, 1).</summary>
    public float NextFloat() => (NextBits() >> 40) / (float)(1 << 24);

    public float Range(float min, float max) => min + (max - min) * NextFloat();

    public int Below(int count) => (int)((NextBits() >> 33) % (ulong)count);
}
