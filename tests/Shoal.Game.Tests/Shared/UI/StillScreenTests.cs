using System.Numerics;
using Shoal.Engine.Input;
using Shoal.Game.Scenes;

namespace Shoal.Game.Tests.Shared.UI;

/// <summary>The game's word to the host that the screen holds still, so the same picture need not be drawn again.</summary>
public sealed class StillScreenTests
{
    [Fact]
    public void A_settled_paused_level_is_still_until_something_is_touched_or_it_runs_again()
    {
        var run = new GameRun();
        run.Play();
        run.Step();
        Assert.False(run.World.Pacing.Still);

        run.Click("PauseButton");
        run.Settle();
        run.Step();
        Assert.True(run.World.Pacing.Still);

        run.Input.MovePointer(new Vector2(10f, 10f));
        run.Step();
        Assert.False(run.World.Pacing.Still);
        run.Step();
        Assert.True(run.World.Pacing.Still);

        run.Click("ResumeButton");
        run.Settle();
        Assert.False(run.World.Pacing.Still);
    }

    [Fact]
    public void A_paused_golf_round_is_still_once_its_card_is_up_unless_the_focus_ring_breathes()
    {
        var run = new GameRun("Main");
        run.Click("PlayButton");
        run.Run(1f);
        Assert.False(run.World.Pacing.Still);

        run.Click(GolfScreensBuilder.PauseButtonName);
        run.Settle();
        Assert.True(run.World.Pacing.Still);

        // Keys show the focus ring, and it breathes on the stopped clock.
        run.PressKey(Key.Tab);
        run.Settle();
        Assert.True(run.World.Interface.Focus.IsRingShown);
        Assert.False(run.World.Pacing.Still);
    }
}
