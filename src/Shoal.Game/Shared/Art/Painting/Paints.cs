using System.Numerics;
using System.Runtime.CompilerServices;

namespace Shoal.Game.Shared.Art.Painting;

internal static class Paints
{
    /// <summary>Blends along the line from <paramref name="from"/> (t = 0) to <paramref name="to"/> (t = 1).</summary>
    public static Paint Linear(Vector2 from, Vector2 to, Gradient gradient)
    {
        var axis = to - from;
        var inverseLengthSquared = 1f / MathF.Max(axis.LengthSquared(), 1e-6f);
        return [MethodImpl(MethodImplOptions.AggressiveOptimization)] (Vector2 p) => gradient.Sample(Vector2.Dot(p - from, axis) * inverseLengthSquared);
    }

    /// <summary>Blends outwards from <paramref name="centre"/> (t = 0) to <paramref name="radius"/> (t = 1).</summary>
    public static Paint Radial(Vector2 centre, float radius, Gradient gradient)
    {
        var inverseRadius = 1f / MathF.Max(radius, 1e-6f);
        return [MethodImpl(MethodImplOptions.AggressiveOptimization)] (Vector2 p) => gradient.Sample(Vector2.Distance(p, centre) * inverseRadius);
    }

    /// <summary>Like <see cref="Radial"/> but squashed into an ellipse.</summary>
    public static Paint Elliptical(Vector2 centre, Vector2 radii, Gradient gradient)
    {
        var inverse = Vector2.One / radii;
        return [MethodImpl(MethodImplOptions.AggressiveOptimization)] (Vector2 p) => gradient.Sample(((p - centre) * inverse).Length());
    }
}
