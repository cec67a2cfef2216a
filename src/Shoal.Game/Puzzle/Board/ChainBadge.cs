using System.Numerics;
using Shoal.Engine.Cameras;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;

namespace Shoal.Game.Puzzle.Board;

/// <summary>
/// In drag mode, the chain's size and what it will score when it clears, beside the hand that makes it:
/// the pointer, or the keyboard's ring. It keeps to the side the hand is moving away from, so it does
/// not sit over the fish the chain is heading for. It only reads the board.
/// </summary>
public sealed class ChainBadge : Component
{
    public Grid? grid;
    public BoardCursor? cursor;
    public UiElement? badge;
    public Label? label;
    /// <summary>Inside the badge, under the label: what the next tier would pay, while it is near.</summary>
    public Label? nextTier;

    private readonly GroupBadgeText _text = new();
    private bool _onTheRight = true;
    private float _trailX;
    private bool _shown;

    protected override void Update()
    {
        var camera = grid?.cam?.GetComponent<Camera>();
        if (badge is null || label is null || camera is null || grid is not { isAuto: false } board || !Chaining(board))
        {
            Hide();
            return;
        }
        var hand = HandOn(board, camera);
        if (!_shown)
        {
            _shown = true;
            _onTheRight = true;
            _trailX = hand.Center.X;
            badge.GameObject.SetActive(true);
        }
        FollowHeading(hand);
        _text.Write(board.choiceList.Count, badge, label, nextTier);
        var scale = badge.Canvas?.ScaleFactor ?? 1f;
        var window = new Vector2(World.Screen.Width, World.Screen.Height);
        BadgePlacement.MoveTo(badge, BadgePlacement.Beside(hand, badge.Size * scale, window, _onTheRight));
    }

    private bool Chaining(Grid board) =>
        board.choiceList.Count > 0 && (board.isDrag || cursor is { IsChaining: true });

    // A fish's square round the pointer, or round the ring's fish (the last one chained).
    private UiRect HandOn(Grid board, Camera camera)
    {
        var last = TileFootprint.Of(camera, board.choiceList[^1].Transform.Position);
        if (cursor is { IsChaining: true })
            return last;
        return new UiRect(Input.PointerPosition - last.Size / 2f, last.Size);
    }

    // Once the hand has gone a fish's width one way, the badge moves to the side behind it.
    private void FollowHeading(UiRect hand)
    {
        var x = hand.Center.X;
        var width = hand.Width;
        if (x - _trailX > width)
        {
            _onTheRight = false;
            _trailX = x - width;
        }
        else if (_trailX - x > width)
        {
            _onTheRight = true;
            _trailX = x + width;
        }
    }

    private void Hide()
    {
        if (!_shown)
            return;
        _shown = false;
        if (badge is not null && badge.GameObject.ActiveSelf)
            badge.GameObject.SetActive(false);
    }
}
