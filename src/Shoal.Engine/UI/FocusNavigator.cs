using System.Numerics;
using Shoal.Engine.Input;
using Shoal.Engine.Rendering;

namespace Shoal.Engine.UI;

/// <summary>
/// The keyboard's focus among the controls of the <see cref="FocusGroup"/>s, moved before any frame step
/// runs, right after the pointer. A control can take the focus while it is interactable, visible and the
/// one the pointer would hit at its middle, so an open panel keeps the focus inside it. The ring shows while
/// the player is on the keys (from the first key until the pointer moves); a key that finds it hidden only
/// shows it, so a stray press never fires a button the player has not seen in focus. A control covered by a
/// panel gets the focus back when the panel closes. Over a board (<see cref="FocusArrows.None"/>) the ring
/// waits for Tab, and an arrow hands the keys back to the board.
/// </summary>
public sealed class FocusNavigator
{
    private const int RememberedCovers = 16;

    private readonly FocusCandidates _candidates = new();
    private readonly NavigationKeyReader _keys = new();
    private readonly List<Selectable> _covered = new();
    private Vector2? _lastPointer;
    private bool _keysInUse;
    private bool _tabbedOverBoard;

    /// <summary>The control in focus, or null when no group offers one.</summary>
    public Selectable? Focused { get; private set; }

    /// <summary>Whether the ring shows around <see cref="Focused"/>.</summary>
    public bool IsRingShown => Focused is { } focused && _keysInUse && (ArrowsOf(focused) != FocusArrows.None || _tabbedOverBoard);

    /// <summary>The ring's colour, from the focused control's group.</summary>
    public Color RingColor => Focused is { } focused && FocusGroup.Of(focused) is { } group ? group.RingColor : Color.White;

    /// <summary>The controls that could take the focus when it last had to be worked out, in Tab order.</summary>
    public IReadOnlyList<Selectable> Reachable => _candidates.Reachable;

    /// <summary>A press on <paramref name="selectable"/> gives it the focus, without the ring.</summary>
    internal void OnPointerPressed(Selectable selectable)
    {
        _keysInUse = false;
        if (FocusGroup.Of(selectable) is not null)
            MoveTo(selectable);
        ShowRing();
    }

    /// <summary>Called once a frame, after the pointer; <paramref name="seconds"/> is the frame's real time, for the repeat of a held key.</summary>
    internal void Route(List<UiElement> ordered, InputState input, float seconds)
    {
        if (_lastPointer is { } last && Vector2.DistanceSquared(last, input.PointerPosition) > 1f)
            _keysInUse = false;
        _lastPointer = input.PointerPosition;
        var screen = _candidates.Gather(ordered);
        var key = input.IsKeyboardCaptured ? Key.None : _keys.Read(input, seconds);
        var keyed = key != Key.None;
        // The whole order is worked out only when a key needs it, or when the ring would show and its control has
        // gone (a panel opened over it): most frames cost one check at most.
        if (keyed || (_keysInUse && (Focused is null || !FocusCandidates.IsReachable(ordered, Focused))))
        {
            _candidates.FindReachable(ordered);
            KeepFocusReachable();
        }
        else if (Focused is { IsDestroyed: true })
        {
            MoveTo(null);
        }
        input.IsNavigationCapturedByInterface = screen || IsRingShown;
        if (keyed && Focused is not null)
            ReadKey(key, input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift));
        // A key that opens a panel (Escape pausing the level) keeps the player on the keys, so its ring shows at once.
        if (input.GetKeyDown(Key.Escape))
            _keysInUse = true;
        ShowRing();
    }

    private void ReadKey(Key key, bool shift)
    {
        var arrows = ArrowsOf(Focused!);
        var shown = IsRingShown;
        _keysInUse = true;
        var direction = Arrow(key);
        if (direction != Vector2.Zero && !Moves(arrows, direction))
        {
            // The arrow belongs to the scene; on a board it also takes the player back from the controls.
            if (arrows == FocusArrows.None)
                _tabbedOverBoard = false;
            return;
        }
        // Over a board, Enter and Space tap the board until Tab has put the ring on a control.
        if (arrows == FocusArrows.None && !shown && key != Key.Tab)
            return;
        if (!shown)
        {
            _tabbedOverBoard = arrows == FocusArrows.None;
            return;
        }
        if (key == Key.Tab)
            Step(shift ? -1 : 1);
        else if (direction != Vector2.Zero)
            Go(direction);
        else
            Focused!.OnSubmit();
    }

    private static FocusArrows ArrowsOf(Selectable selectable) => FocusGroup.Of(selectable)?.Arrows ?? FocusArrows.All;

    private static Vector2 Arrow(Key key) => key switch
    {
        Key.Left => -Vector2.UnitX,
        Key.Right => Vector2.UnitX,
        Key.Up => -Vector2.UnitY,
        Key.Down => Vector2.UnitY,
        _ => Vector2.Zero,
    };

    private static bool Moves(FocusArrows arrows, Vector2 direction) => arrows switch
    {
        FocusArrows.All => true,
        FocusArrows.UpAndDown => direction.X == 0f,
        _ => false,
    };

    private void Step(int by)
    {
        var reachable = _candidates.Reachable;
        var at = reachable.IndexOf(Focused!);
        MoveTo(reachable[((at + by) % reachable.Count + reachable.Count) % reachable.Count]);
    }

    private void Go(Vector2 direction)
    {
        if (Focused!.OnNavigate(direction))
            return;
        var reachable = _candidates.Reachable;
        var next = FocusOrder.Nearest(_candidates.Rects, reachable.IndexOf(Focused), direction);
        if (next >= 0)
            MoveTo(reachable[next]);
    }

    // A focus that can no longer be reached gives way: to the control a closed panel uncovers, else to the
    // new panel's chosen first control, else to the one nearest the spot of a control that went away (a
    // button swapped for another in its place), else to the first in reading order.
    private void KeepFocusReachable()
    {
        var reachable = _candidates.Reachable;
        if (Focused is { } focused && reachable.Contains(focused))
            return;
        Vector2? lostAt = null;
        if (Focused is { IsActiveAndEnabled: true, IsDestroyed: false } covered)
            Remember(covered);
        else if (Focused is { IsDestroyed: false } gone)
            lostAt = gone.HitRect.Center;
        _covered.RemoveAll(static s => s.IsDestroyed);
        Selectable? next = null;
        for (var i = _covered.Count - 1; i >= 0 && next is null; i--)
        {
            if (reachable.Contains(_covered[i]))
            {
                next = _covered[i];
                _covered.RemoveAt(i);
            }
        }
        next ??= reachable.Find(static s => s.FocusFirst) ?? (lostAt is { } spot ? _candidates.NearestTo(spot) : null)
            ?? (reachable.Count > 0 ? reachable[0] : null);
        // Over a board, the ring waits for Tab rather than following the player in from a menu.
        _tabbedOverBoard = false;
        MoveTo(next);
    }

    private void Remember(Selectable covered)
    {
        _covered.Remove(covered);
        _covered.Add(covered);
        if (_covered.Count > RememberedCovers)
            _covered.RemoveAt(0);
    }

    private void MoveTo(Selectable? next)
    {
        if (Focused is { } previous && previous != next)
            previous.IsFocused = false;
        Focused = next;
    }

    private void ShowRing()
    {
        if (Focused is { } focused)
            focused.IsFocused = IsRingShown;
    }
}
