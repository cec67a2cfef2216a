namespace Shoal.Engine.Hosting;

/// <summary>
/// What the host last saw of its window: focused, minimised, hidden. Losing focus counts only once the window has
/// had it: a bare display with no window manager hands it none, and such runs play as they always have.
/// </summary>
public sealed class WindowState
{
    public bool Focused { get; private set; }
    public bool Minimized { get; private set; }
    public bool Hidden { get; private set; }

    /// <summary>The window has been focused at least once.</summary>
    public bool HadFocus { get; private set; }

    /// <summary>No one is looking: the window is minimised or hidden, or it has had focus and lost it.</summary>
    public bool IsAway => Minimized || Hidden || (HadFocus && !Focused);

    /// <summary>Whether the host may pace its frames by this state: only once it has told anything apart from a bare display's window.</summary>
    public bool IsWatched => HadFocus || IsAway;

    /// <summary>Whether the last report differed from the one before it.</summary>
    public bool Changed { get; private set; }

    public void Report(bool focused, bool minimized, bool hidden)
    {
        Changed = focused != Focused || minimized != Minimized || hidden != Hidden;
        Focused = focused;
        Minimized = minimized;
        Hidden = hidden;
        HadFocus |= focused;
    }
}
