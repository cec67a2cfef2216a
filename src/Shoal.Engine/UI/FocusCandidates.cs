using System.Numerics;

namespace Shoal.Engine.UI;

/// <summary>
/// The controls of the focus groups, and of those the ones that can take the focus: interactable, visible
/// and what the pointer would press at their middle, so those under an open panel are left out.
/// </summary>
internal sealed class FocusCandidates
{
    private readonly List<Selectable> _all = new();
    private readonly List<(Selectable Item, UiRect Rect)> _sorted = new();
    private readonly List<Selectable> _reachable = new();
    private readonly List<UiRect> _rects = new();

    /// <summary>The reachable controls as of the last <see cref="FindReachable"/>, in reading order (Tab order).</summary>
    public List<Selectable> Reachable => _reachable;

    /// <summary>Their rectangles on screen, index for index.</summary>
    public List<UiRect> Rects => _rects;

    /// <summary>
    /// Lists the interactable controls of every group, cheaply, without asking where they are. True when one
    /// of them belongs to a screen of buttons, which takes the keys whether or not the ring shows.
    /// </summary>
    public bool Gather(List<UiElement> ordered)
    {
        _all.Clear();
        var screen = false;
        foreach (var element in ordered)
        {
            if (element is Selectable { Interactable: true } selectable && FocusGroup.Of(selectable) is { } group)
            {
                _all.Add(selectable);
                screen |= group.Arrows != FocusArrows.None;
            }
        }
        return screen;
    }

    /// <summary>Works out which of the gathered controls are reachable, and their reading order.</summary>
    public void FindReachable(IReadOnlyList<UiElement> ordered)
    {
        _sorted.Clear();
        foreach (var selectable in _all)
        {
            if (IsReachable(ordered, selectable))
                _sorted.Add((selectable, selectable.HitRect));
        }
        FocusOrder.SortInReadingOrder(_sorted);
        _reachable.Clear();
        _rects.Clear();
        foreach (var (selectable, rect) in _sorted)
        {
            _reachable.Add(selectable);
            _rects.Add(rect);
        }
    }

    public Selectable? NearestTo(Vector2 spot)
    {
        Selectable? nearest = null;
        var best = float.PositiveInfinity;
        for (var i = 0; i < _reachable.Count; i++)
        {
            var distance = Vector2.DistanceSquared(_rects[i].Center, spot);
            if (distance < best)
            {
                best = distance;
                nearest = _reachable[i];
            }
        }
        return nearest;
    }

    /// <summary>What the pointer would press at the control's middle: the control, or something on it.</summary>
    public static bool IsReachable(IReadOnlyList<UiElement> ordered, Selectable selectable)
    {
        if (!selectable.IsActiveAndEnabled || !selectable.Interactable || selectable.EffectiveAlpha <= 0.01f || FocusGroup.Of(selectable) is null)
            return false;
        var hit = UserInterface.TopmostIn(ordered, selectable.HitRect.Center);
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            if (t == selectable.Transform)
                return true;
        }
        return false;
    }
}
