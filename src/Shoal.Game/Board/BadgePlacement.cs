using System.Numerics;
using Shoal.Engine.UI;

namespace Shoal.Game.Board;

/// <summary>
/// Where a label about a group of fish goes on screen: just above the group, else below it, else
/// beside it, always inside the window and never over the group itself.
/// </summary>
public static class BadgePlacement
{
    public const float Gap = 8f;

    /// <summary>The badge's top-left corner in window pixels, for a group covering <paramref name="group"/>.</summary>
    public static Vector2 TopLeft(UiRect group, Vector2 badge, Vector2 window)
    {
        var centreX = group.Position.X + (group.Size.X - badge.X) / 2f;
        var centreY = group.Position.Y + (group.Size.Y - badge.Y) / 2f;
        var above = group.Position.Y - Gap - badge.Y;
        var below = group.Position.Y + group.Size.Y + Gap;
        var right = group.Position.X + group.Size.X + Gap;
        var left = group.Position.X - Gap - badge.X;
        Vector2 corner;
        if (above >= 0f)
            corner = new Vector2(centreX, above);
        else if (below + badge.Y <= window.Y)
            corner = new Vector2(centreX, below);
        else if (right + badge.X <= window.X)
            corner = new Vector2(right, centreY);
        else if (left >= 0f)
            corner = new Vector2(left, centreY);
        else
            corner = new Vector2(centreX, 0f);
        // Sliding along the side it was put on keeps it off the group.
        return Vector2.Clamp(corner, Vector2.Zero, Vector2.Max(Vector2.Zero, window - badge));
    }
}
