using System.Numerics;

namespace Shoal.Game.Golf.Daily;

/// <summary>One recorded stroke: where it was struck from, its force, and the ball's place at each fixed step after it.</summary>
public sealed record GhostStroke(Vector2 From, Vector2 Force, IReadOnlyList<Vector2> Path)
{
    /// <summary>Where the ball came to rest, or was when the hole ended.</summary>
    public Vector2 End => Path.Count > 0 ? Path[^1] : From;
}
