using Shoal.Engine.Scenes;
using Shoal.Engine.UI;

namespace Shoal.Game.Puzzle.Board;

/// <summary>On-screen turning: the board turns left or right for as long as a button is held.</summary>
public sealed class TurnButtons : Component
{
    public Grid? grid;
    public Button? left;
    public Button? right;

    protected override void Update()
    {
        if (grid is null)
            return;
        if (left is { IsPressed: true })
            grid.RotateLeft();
        if (right is { IsPressed: true })
            grid.RotateRight();
    }
}
