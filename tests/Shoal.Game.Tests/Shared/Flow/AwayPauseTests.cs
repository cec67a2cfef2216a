/*
 * Feeds window states to a running game and checks when a puzzle level or a golf round pauses by
 * itself. Cases supplies both theories with the same reports, the state of the switch and the
 * expected outcome. SwitchTo prepares the store before the game starts, and Report then plays the
 * window states one frame at a time. A pause is read both from the game's own flag and from the
 * time scale, which drops to 0.
 */
using Shoal.Game.Golf;
using Shoal.Game.Shared.Progress;

namespace Shoal.Game.Tests.Shared.Flow;

/// <summary>A level and a golf round left in a window no one looks at pause as their buttons would.</summary>
public sealed class AwayPauseTests
{
    // Focused, minimised, hidden, as the host reports them one frame after another.
    public static TheoryData<string, (bool Focused, bool Minimized, bool Hidden)[], bool, bool> Cases => new()
    {
        { "focus then lost", [(true, false, false), (false, false, false)], true, true },
        { "focus then minimised", [(true, false, false), (true, true, false)], true, true },
        { "never focused, as on a bare display", [(false, false, false), (false, false, false)], true, false },
        { "minimised without focus", [(false, true, false)], true, true },
        { "still focused", [(true, false, false), (true, false, false)], true, false },
        { "focus lost with the switch off", [(true, false, false), (false, false, false)], false, false },
    };

    /// <summary>
    /// Losing focus pauses only if the window had it before, so a display that never reports focus
    /// plays on. Being minimised pauses even without earlier focus, and with the switch off nothing
    /// does.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_running_level_pauses_only_when_left(string name, (bool Focused, bool Minimized, bool Hidden)[] reports, bool switchOn, bool pauses)
    {
        var run = new GameRun(prepare: store => SwitchTo(store, switchOn));
        run.Play();
        Report(run, reports);

        // The case name is the failure message, so a failing row can be told from the others.
        Assert.True(pauses == run.Pause.isPaused, name);
        Assert.Equal(pauses ? 0f : 1f, run.World.Time.TimeScale);
        // The panel is looked at only after settling, while the flag and time scale must be right
        // straight away.
        run.Settle();
        Assert.Equal(pauses, GameRun.IsShown(run.Panels.pausePanel));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_golf_round_in_play_pauses_only_when_left(string name, (bool Focused, bool Minimized, bool Hidden)[] reports, bool switchOn, bool pauses)
    {
        var run = new GameRun("Main", prepare: store => SwitchTo(store, switchOn));
        run.Click("PlayButton");
        // Gives the round a second to get going, as the reports are meant for a round in play.
        run.Run(1f);
        Report(run, reports);

        // Single also fails if the scene holds no RoundPause or more than one.
        var pause = run.World.Objects.Select(o => o.GetComponent<RoundPause>()).Single(p => p is not null)!;
        Assert.True(pauses == pause.IsPaused, name);
        Assert.Equal(pauses ? 0f : 1f, run.World.Time.TimeScale);
    }

    [Fact]
    public void Coming_back_leaves_the_pause_panel_up_until_resume()
    {
        var run = new GameRun();
        run.Play();
        // Focus is held, lost and regained. The last report must not lift the pause.
        Report(run, [(true, false, false), (false, false, false), (true, false, false)]);
        run.Run(1f);
        Assert.True(run.Pause.isPaused);

        run.Settle();
        run.Click("ResumeButton");
        run.Run(1f);
        Assert.False(run.Pause.isPaused);
        Assert.Equal(1f, run.World.Time.TimeScale);
    }

    [Fact]
    public void The_menu_and_a_level_still_in_its_banners_are_left_alone()
    {
        var menu = new GameRun("MainMenu");
        Report(menu, [(true, false, false), (false, false, false)]);
        Assert.False(menu.Pause.isPaused);

        // Play is not called here, so the level is still in its opening when focus goes.
        var opening = new GameRun();
        Report(opening, [(true, false, false), (false, false, false)]);
        Assert.False(opening.Pause.isPaused);
        Assert.Equal(1f, opening.World.Time.TimeScale);
    }

    /// <summary>
    /// Writes only the off value. With the switch on the store is left untouched, so those cases
    /// also check that pausing is the default.
    /// </summary>
    private static void SwitchTo(Engine.Storage.MemoryStore store, bool on)
    {
        if (!on)
            store.SetString(StoreKeys.PauseWhenAwayOnOff, StoreKeys.Off);
    }

    private static void Report(GameRun run, (bool Focused, bool Minimized, bool Hidden)[] reports)
    {
        foreach (var (focused, minimized, hidden) in reports)
        {
            run.World.Window.Report(focused, minimized, hidden);
            // Each report gets its own frame, so the game sees the change from one state to the
            // next.
            run.Step();
        }
        // Runs one more frame after the last report before the caller checks the outcome.
        run.Step();
    }
}
