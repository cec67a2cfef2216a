/*
 * Sorts the stops once into parallel arrays, which Sample walks to find the pair around t.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Shoal.Game.Shared.Art.Painting;

/// <summary>Colour stops along 0..1, sampled with linear blending and clamped at the ends.</summary>
internal sealed class Gradient
{
    private readonly float[] _positions;
    private readonly Vector4[] _colours;

    public Gradient(params (float Position, Vector4 Colour)[] stops)
    {
        if (stops.Length == 0)
        {
            throw new ArgumentException("A gradient needs at least one stop.", nameof(stops));
        }

        // OrderBy is stable, so stops at equal positions keep their given order and make a hard
        // step: with stops at 0, 0.5, 0.5 and 1, t = 0.5 returns the second colour and anything
        // just above starts from the third.
        var sorted = stops.OrderBy(s => s.Position).ToArray();
        _positions = sorted.Select(s => s.Position).ToArray();
        _colours = sorted.Select(s => s.Colour).ToArray();
    }

    public Gradient(Vector4 from, Vector4 to)
        : this((0f, from), (1f, to))
    {
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Vector4 Sample(float t)
    {
        if (t <= _positions[0])
        {
            return _colours[0];
        }

        for (var i = 1; i < _positions.Length; i++)
        {
            if (t <= _positions[i])
            {
                var span = _positions[i] - _positions[i - 1];
                var f = span > 0f ? (t - _positions[i - 1]) / span : 1f;
                return Vector4.Lerp(_colours[i - 1], _colours[i], f);
            }
        }

        // Reached when t lies past the last position, or is NaN, which fails each comparison
        // above.
        return _colours[^1];
    }
}
