using Shoal.Game.Shared.Progress;

namespace Shoal.Game.Puzzle.Board;

public sealed partial class Grid
{
    // What a tap kept through the rest will take when the rest ends; made once, so a kept tap costs nothing.
    private Func<Tile?>? _queuedTap;
    private Func<Tile?>? _tileUnderPointer;

    /// <summary>A tap kept through the rest after a clear, to be taken as the rest ends.</summary>
    public bool HasQueuedTap => _queuedTap is not null;

    /// <summary>
    /// Keeps a tap that came while taps rest after a clear (with the "Keep a quick tap" switch on), to be
    /// taken the instant the rest ends on whatever fish <paramref name="target"/> finds then. Only the first
    /// tap of a rest is kept: a player who taps twice meant one tap.
    /// </summary>
    public void QueueTap(Func<Tile?> target)
    {
        if (!isAuto || !IsResting || _levelManagerActivate is { _paused: true } || !PlayerOptions.KeepQuickTap(World.Store))
            return;
        _queuedTap ??= target;
    }

    private void QueuePointerTap()
    {
        // A press that took hold of the water is a turn, not a tap to keep.
        if (Input.GetPointerButtonDown(0) && !Input.IsPointerCapturedByInterface && !IsSpinning)
            QueueTap(_tileUnderPointer ??= TileUnderPointer);
    }

    private void EndRest()
    {
        isInput = true;
        var queued = _queuedTap;
        _queuedTap = null;
        // A pause or an end panel that came up during the rest leaves the tap behind with it.
        if (queued is null || _levelManagerActivate is { _paused: true })
            return;
        if (queued() is { } tile)
            DoAutoClear(tile);
    }
}
