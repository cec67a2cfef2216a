using System.Numerics;

namespace Shoal.Game.Golf;

/// <summary>The two outputs every ground builds from its point array: the collider outline and the mesh fan.</summary>
internal static class GroundFan
{
    /// <summary>Triangle t is (t, t + 1, last point): a fan around the bottom left corner.</summary>
    public static int[] Triangles(int pointCount)
    {
        var corner = pointCount - 1;
        var triangles = new int[3 * (pointCount - 2)];
        for (var t = 0; t < pointCount - 2; t++)
        {
            triangles[3 * t] = t;
            triangles[(3 * t) + 1] = t + 1;
            triangles[(3 * t) + 2] = corner;
        }
        return triangles;
    }

    public static Vector2[] Outline(Vector3[] points)
    {
        var outline = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
            outline[i] = new Vector2(points[i].X, points[i].Y);
        return outline;
    }
}
