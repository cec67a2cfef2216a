using System.Numerics;

namespace Shoal.Game.Shared.Art.Shapes;

/// <summary>An axis-aligned box, used to skip pixels and shapes that cannot be touched.</summary>
internal readonly record struct BoundingBox(Vector2 Min, Vector2 Max)
{
    private const float Far = 1e6f;

    public static BoundingBox Everything { get; } = new(new Vector2(-Far), new Vector2(Far));

    public static BoundingBox Around(Vector2 centre, Vector2 halfSize) => new(centre - halfSize, centre + halfSize);

    public static BoundingBox Of(IEnumerable<Vector2> points)
    {
        var min = new Vector2(Far);
        var max = new Vector2(-Far);
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return new BoundingBox(min, max);
    }

    public Vector2 Size => Max - Min;

    public Vector2 Centre => (Min + Max) * 0.5f;

    public bool IsEmpty => Max.X < Min.X || Max.Y < Min.Y;

    public BoundingBox Inflate(float by) => new(Min - new Vector2(by), Max + new Vector2(by));

    public BoundingBox Translate(Vector2 by) => new(Min + by, Max + by);

    public BoundingBox Union(BoundingBox other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public BoundingBox Intersect(BoundingBox other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>Distance from a point outside the box to it; 0 inside. Never more than the distance to anything in the box.</summary>
    public float DistanceOutside(Vector2 p)
    {
        var dx = MathF.Max(MathF.Max(Min.X - p.X, p.X - Max.X), 0f);
        var dy = MathF.Max(MathF.Max(Min.Y - p.Y, p.Y - Max.Y), 0f);
        return MathF.Sqrt(dx * dx + dy * dy);
    }
}
