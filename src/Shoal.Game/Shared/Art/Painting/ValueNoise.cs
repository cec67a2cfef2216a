/*
 * Hashes the whole-number grid corners around a point together with the seed, then blends the four
 * results. Fractal adds up Sample at ever finer scales. Nothing is stored between calls, so the
 * same seed and point repeat the same value.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Shoal.Game.Shared.Art.Painting;

/// <summary>Smooth seeded 2D value noise in 0..1, for organic blotches and rock outlines.</summary>
internal sealed class ValueNoise(uint seed)
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Sample(Vector2 p)
    {
        // Floor, unlike a cast, rounds down below zero too: -0.25 gives cell -1 and fraction 0.75,
        // keeping the blend weights in range.
        var x0 = MathF.Floor(p.X);
        var y0 = MathF.Floor(p.Y);
        var fx = Fade(p.X - x0);
        var fy = Fade(p.Y - y0);
        var ix = (int)x0;
        var iy = (int)y0;
        var top = Lerp(Lattice(ix, iy), Lattice(ix + 1, iy), fx);
        var bottom = Lerp(Lattice(ix, iy + 1), Lattice(ix + 1, iy + 1), fx);
        return Lerp(top, bottom, fy);
    }

    /// <summary>Several octaves summed, still in 0..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Fractal(Vector2 p, int octaves)
    {
        var sum = 0f;
        var amplitude = 0.5f;
        var total = 0f;
        for (var i = 0; i < octaves; i++)
        {
            sum += amplitude * Sample(p);
            total += amplitude;
            p = p * 2.03f + new Vector2(17.1f, 5.3f);
            amplitude *= 0.5f;
        }

        // Dividing by the summed amplitudes (0.875 for three octaves) keeps the range; octaves
        // must be at least 1, or this is 0/0.
        return sum / total;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private float Lattice(int x, int y)
    {
        var h = (uint)x * 0x8DA6B343u ^ (uint)y * 0xD8163841u ^ seed * 0xCB1AB31Fu;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        // 24 bits fit a float exactly, so both 0 and 1 can occur.
        return (h & 0xFFFFFF) / (float)0xFFFFFF;
    }

    private static float Fade(float t) => t * t * (3f - 2f * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
