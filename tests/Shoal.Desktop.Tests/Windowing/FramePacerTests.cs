/*
 * Drives a FramePacer with made-up clock times and a World whose window state is reported by hand,
 * so no real window is needed. ShouldDraw, reached through Draws, decides whether a frame is
 * drawn; RestAfter tells how long to wait once the frame's work has taken the given seconds. Both
 * objects remember earlier calls, so the order of the steps within a test matters.
 */
using Shoal.Desktop.Windowing;
using Shoal.Engine.Scenes;

namespace Shoal.Desktop.Tests.Windowing;

public sealed class FramePacerTests
{
    private readonly World _world = new();
    private readonly FramePacer _pacer = new();

    /// <summary>
    /// The defaults describe a frame with no reason to be drawn, so each call names only what
    /// differs.
    /// </summary>
    private bool Draws(double now, bool still = true, bool repeated = true, bool mustDraw = false)
    {
        _world.Pacing.Still = still;
        return _pacer.ShouldDraw(_world, repeated, now, mustDraw);
    }

    [Fact]
    public void A_window_that_never_had_focus_draws_every_frame_and_rests_only_to_its_frame_rate()
    {
        _world.Window.Report(false, false, false);
        Assert.True(Draws(0));
        Assert.True(Draws(0.01));
        Assert.Equal(1.0 / 60 - 0.001, _pacer.RestAfter(_world, 0.001), 6);
        _world.Time.TargetFrameRate = 0;
        Assert.Equal(0, _pacer.RestAfter(_world, 0.001));
    }

    [Fact]
    public void A_still_screen_is_left_undrawn_until_the_hold_runs_out_or_anything_stirs()
    {
        _world.Window.Report(true, false, false);
        Assert.True(Draws(0));
        // The same report again clears the window's Changed flag, leaving the next frame nothing
        // new to show.
        _world.Window.Report(true, false, false);
        Assert.False(Draws(0.1));
        Assert.True(Draws(0.1, still: false));
        Assert.True(Draws(0.11, repeated: false));
        Assert.True(Draws(0.12, mustDraw: true));
        Assert.False(Draws(0.2));
        // The hold counts from the last frame drawn, at 0.12, not from the refused one at 0.2.
        Assert.True(Draws(0.12 + FramePacer.LongestHoldSeconds));
        _world.Screen.Width += 10;
        Assert.True(Draws(0.4));
        _world.Window.Report(false, false, false);
        Assert.True(Draws(0.41));
    }

    [Fact]
    public void Away_frames_come_at_most_five_a_second_and_minimised_ones_are_not_drawn()
    {
        // Focus has to come first: a window that never had it doesn't count as away when reported
        // without it.
        _world.Window.Report(true, false, false);
        _world.Window.Report(false, false, false);
        Assert.Equal(FramePacer.AwayPeriodSeconds - 0.05, _pacer.RestAfter(_world, 0.05), 6);
        Assert.True(Draws(0, still: false));

        _world.Window.Report(false, true, false);
        Assert.True(Draws(0.2, still: false));
        _world.Window.Report(false, true, false);
        // The report that minimises the window still gets its frame at 0.2; from the next one on,
        // even a moving scene goes undrawn unless mustDraw is set.
        Assert.False(Draws(0.4, still: false, repeated: false));
        Assert.True(Draws(0.6, still: false, mustDraw: true));
    }

    [Fact]
    public void A_frame_rests_out_what_is_left_of_it_at_the_target_rate_and_a_late_one_not_at_all()
    {
        _world.Window.Report(true, false, false);
        Assert.Equal(1.0 / 60 - 0.004, _pacer.RestAfter(_world, 0.004), 6);
        // 0.03 is longer than 1/60, about 0.0167, and the rest stops at zero instead of going
        // negative.
        Assert.Equal(0, _pacer.RestAfter(_world, 0.03));
        _world.Time.TargetFrameRate = 0;
        Assert.Equal(0, _pacer.RestAfter(_world, 0.004));
    }
}
