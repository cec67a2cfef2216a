using Shoal.Engine.Scenes;

namespace Shoal.Desktop.Windowing;

/// <summary>
/// Decides which stepped frames are drawn and how long the loop rests between steps, so a window no one
/// looks at, or one whose picture stands still, costs next to nothing. It only acts once the window has had
/// focus or been left: a window on a bare display plays frame for frame as it always has. When in doubt it draws.
/// </summary>
internal sealed class FramePacer
{
    /// <summary>Away, the loop steps and draws at most five times a second.</summary>
    public const double AwayPeriodSeconds = 0.2;

    /// <summary>However still, a picture is drawn afresh at least this often.</summary>
    public const double LongestHoldSeconds = 0.25;

    /// <summary>The same for a window no one looks at: only ever unfocused, as a minimised or hidden one is not drawn at all.</summary>
    public const double AwayLongestHoldSeconds = 1.0;

    private readonly double? _longestHold;
    private readonly double _awayPeriod;
    private double _lastDrawnAt = double.NegativeInfinity;
    private int _width;
    private int _height;

    /// <param name="longestHold">Stands in for both holds when given.</param>
    /// <param name="awayPeriod">Stands in for <see cref="AwayPeriodSeconds"/> when given.</param>
    public FramePacer(TimeSpan? longestHold = null, TimeSpan? awayPeriod = null)
    {
        _longestHold = longestHold?.TotalSeconds;
        _awayPeriod = awayPeriod?.TotalSeconds ?? AwayPeriodSeconds;
    }

    /// <summary>
    /// Whether the frame just stepped at <paramref name="now"/> (seconds) is drawn; <paramref name="mustDraw"/> when it is the
    /// last, a capture waits on it or part of the window was uncovered. It is left undrawn only when the game says nothing
    /// moves, the last drawn interface repeated the one before it, the window neither changed state nor size, and the last
    /// drawing is recent; or when the window is minimised or hidden, where nothing shows.
    /// </summary>
    public bool ShouldDraw(World world, bool interfaceRepeated, double now, bool mustDraw)
    {
        var resized = world.Screen.Width != _width || world.Screen.Height != _height;
        _width = world.Screen.Width;
        _height = world.Screen.Height;
        var window = world.Window;
        if (window.Minimized || window.Hidden)
            return Drawn(now, mustDraw || window.Changed);
        var hold = _longestHold ?? (window.IsAway ? AwayLongestHoldSeconds : LongestHoldSeconds);
        return Drawn(now, mustDraw || !window.IsWatched || resized || window.Changed || !world.Pacing.Still || !interfaceRepeated
            || now - _lastDrawnAt >= hold);
    }

    private bool Drawn(double now, bool draw)
    {
        if (draw)
            _lastDrawnAt = now;
        return draw;
    }

    /// <summary>
    /// The seconds the loop should wait before the next step, the frame having taken <paramref name="frameSeconds"/>:
    /// what is left of the frame at the target frame rate, drawn or not, or of the slower period away.
    /// </summary>
    public double RestAfter(World world, double frameSeconds)
    {
        if (world.Window.IsAway)
            return Math.Max(0, _awayPeriod - frameSeconds);
        if (world.Time.TargetFrameRate <= 0)
            return 0;
        return Math.Max(0, 1.0 / world.Time.TargetFrameRate - frameSeconds);
    }
}
