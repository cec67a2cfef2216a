using System.Numerics;

namespace Shoal.Engine.Tests.Physics2D;

/// <summary>
/// A closed, concave ground of about a hundred points: a bumpy surface, a cup with vertical walls and a
/// parabolic bottom, a tall wall on the right, and a deep slab below.
/// </summary>
internal static class CupGround
{
    public const float CupLeft = 0f;
    public const float CupWidth = 2f;
    public const float WallX = 18f;

    public static Vector2[] Build()
    {
        var points = new List<Vector2>();
        for (var x = -24f; x < CupLeft - 0.01f; x += 0.5f)
            points.Add(new Vector2(x, Surface(x)));
        // The cup: a wall half its depth at each rim, a parabola between.
        var rim = Surface(CupLeft);
        points.Add(new Vector2(CupLeft, rim));
        points.Add(new Vector2(CupLeft, rim - 1.5f));
        for (var i = 1; i < 8; i++)
        {
            var x = CupLeft + (CupWidth * i / 8f);
            var u = (x - CupLeft - (CupWidth / 2f)) / (CupWidth / 2f);
            points.Add(new Vector2(x, rim - 3f + (1.5f * u * u)));
        }
        points.Add(new Vector2(CupLeft + CupWidth, rim - 1.5f));
        points.Add(new Vector2(CupLeft + CupWidth, rim));
        for (var x = CupLeft + CupWidth + 0.5f; x < WallX; x += 0.5f)
            points.Add(new Vector2(x, Surface(x)));
        points.Add(new Vector2(WallX, Surface(WallX) + 8f));
        points.Add(new Vector2(24f, Surface(WallX) + 8f));
        points.Add(new Vector2(24f, -5000f));
        points.Add(new Vector2(-24f, -5000f));
        return points.ToArray();
    }

    public static float Surface(float x) => (0.8f * MathF.Sin(x * 0.7f)) + (0.3f * MathF.Sin(x * 2.3f));

    /// <summary>Even-odd test, written apart from the engine's so that the two can disagree.</summary>
    public static bool IsInside(Vector2[] outline, Vector2 point)
    {
        var inside = false;
        for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
        {
            var a = outline[i];
            var b = outline[j];
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < a.X + ((point.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y)))
                inside = !inside;
        }
        return inside;
    }

    /// <summary>How far the circle reaches into the ground: 0 when it only touches, or is clear of it.</summary>
    public static float Penetration(Vector2[] outline, Vector2 centre, float radius)
    {
        var nearest = float.MaxValue;
        for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
            nearest = MathF.Min(nearest, DistanceToSegment(centre, outline[j], outline[i]));
        return IsInside(outline, centre) ? radius + nearest : MathF.Max(0f, radius - nearest);
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + (t * ab));
    }
}
