/*
 * Pairs a top-left corner with a size for layout and pointer tests.
 */
using System.Numerics;

namespace Shoal.Engine.UI;

/// <summary>An axis-aligned rectangle, origin at its top left, y down.</summary>
public readonly record struct UiRect(Vector2 Position, Vector2 Size)
{
    public float X => Position.X;
    public float Y => Position.Y;
    public float Width => Size.X;
    public float Height => Size.Y;
    public Vector2 Center => Position + Size / 2f;

    /// <summary>
    /// Right and bottom edges are excluded: from x 0 with width 10, 0 is inside and 10 is not.
    /// </summary>
    public bool Contains(Vector2 point) =>
        point.X >= Position.X && point.Y >= Position.Y && point.X < Position.X + Size.X && point.Y < Position.Y + Size.Y;
}
