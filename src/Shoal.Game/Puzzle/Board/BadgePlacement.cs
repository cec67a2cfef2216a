using System.Numerics;
using Shoal.Engine.UI;

namespace Shoal.Game.Puzzle.Board;

/// <summary>
/// Where a label about a group of fish goes on screen: just above the group while that covers none of
/// the fish around it, else beside it, else below; always inside the window and never over the group itself.
/// </summary>
public static class BadgePlacement
{
    public const float Gap = 8f;

    /// <summary>
    /// The badge's top-left corner in window pixels, for a group covering <paramref name="group"/>, kept off
    /// <paramref name="around"/> (the fish next to the group) where it can be: the fish above a group are the
    /// ones that drop into its place, so the player wants them in sight.
    /// </summary>
    public static Vector2 TopLeft(UiRect group, Vector2 badge, Vector2 window, IReadOnlyList<UiRect> around)
    {
        if (Fits(Side.Above, group, badge, window))
        {
            var above = Slid(Corner(Side.Above, group, badge), badge, window);
            if (!Covers(above, badge, around))
                return above;
        }
        return FirstFitting(group, badge, window, Side.Right, Side.Left, Side.Below, Side.Above);
    }

    /// <summary>Beside the group, on the side given first where it fits: for a badge that follows a hand across the board.</summary>
    public static Vector2 Beside(UiRect group, Vector2 badge, Vector2 window, bool rightFirst) => rightFirst
        ? FirstFitting(group, badge, window, Side.Right, Side.Left, Side.Above, Side.Below)
        : FirstFitting(group, badge, window, Side.Left, Side.Right, Side.Above, Side.Below);

    /// <summary>Moves <paramref name="badge"/> so its top-left corner is at <paramref name="topLeft"/>, in window pixels.</summary>
    public static void MoveTo(UiElement badge, Vector2 topLeft)
    {
        if (badge.Canvas is not { } canvas)
            return;
        // Back into the canvas's reference pixels, measured from the badge's anchor on the window.
        var scale = canvas.ScaleFactor;
        var area = canvas.WindowRect;
        var anchor = area.Position + area.Size * badge.Anchor;
        var reference = (topLeft - canvas.ScreenRect.Position) / scale;
        badge.Offset = reference - anchor + badge.Size * badge.Pivot;
    }

    private enum Side { Above, Below, Right, Left }

    private static Vector2 FirstFitting(UiRect group, Vector2 badge, Vector2 window, Side a, Side b, Side c, Side d)
    {
        foreach (var side in (ReadOnlySpan<Side>)[a, b, c, d])
        {
            if (Fits(side, group, badge, window))
                return Slid(Corner(side, group, badge), badge, window);
        }
        return Slid(new Vector2(CentreX(group, badge), 0f), badge, window);
    }

    private static Vector2 Corner(Side side, UiRect group, Vector2 badge) => side switch
    {
        Side.Above => new Vector2(CentreX(group, badge), group.Position.Y - Gap - badge.Y),
        Side.Below => new Vector2(CentreX(group, badge), group.Position.Y + group.Size.Y + Gap),
        Side.Right => new Vector2(group.Position.X + group.Size.X + Gap, CentreY(group, badge)),
        _ => new Vector2(group.Position.X - Gap - badge.X, CentreY(group, badge)),
    };

    // Along its own side the badge may slide to stay in the window, so only the side across must fit.
    private static bool Fits(Side side, UiRect group, Vector2 badge, Vector2 window)
    {
        var corner = Corner(side, group, badge);
        return side switch
        {
            Side.Above => corner.Y >= 0f,
            Side.Below => corner.Y + badge.Y <= window.Y,
            Side.Right => corner.X + badge.X <= window.X,
            _ => corner.X >= 0f,
        };
    }

    // Sliding along the side it was put on keeps it off the group.
    private static Vector2 Slid(Vector2 corner, Vector2 badge, Vector2 window) =>
        Vector2.Clamp(corner, Vector2.Zero, Vector2.Max(Vector2.Zero, window - badge));

    private static float CentreX(UiRect group, Vector2 badge) => group.Position.X + (group.Size.X - badge.X) / 2f;

    private static float CentreY(UiRect group, Vector2 badge) => group.Position.Y + (group.Size.Y - badge.Y) / 2f;

    private static bool Covers(Vector2 corner, Vector2 badge, IReadOnlyList<UiRect> fish)
    {
        for (var i = 0; i < fish.Count; i++)
        {
            var f = fish[i];
            if (f.X < corner.X + badge.X && corner.X < f.X + f.Width && f.Y < corner.Y + badge.Y && corner.Y < f.Y + f.Height)
                return true;
        }
        return false;
    }
}
