using Shoal.Game.Shared.Services;
using Shoal.Game.Tests.Levels;

namespace Shoal.Game.Tests.Shared.Services;

/// <summary>The note at the foot of the screen says when progress is not being saved, on every screen, and when it is again.</summary>
public sealed class SaveNoticeTests
{
    [Fact]
    public void The_note_shows_while_saving_fails_through_scene_changes_and_says_when_it_works_again()
    {
        GroupedWritesStore? store = null;
        var run = new GameRun("MainMenu", wrapStore: values => store = new GroupedWritesStore(values));
        var notice = run.World.FindObjectOfType<SaveNotice>()!;
        Assert.Null(notice.Shown);

        store!.SaveProblem = "the disk is full";
        run.Step();
        Assert.Equal("Progress is not being saved: the disk is full", notice.Shown);
        run.World.Scenes.Load("Game1");
        run.Step(3);
        Assert.Same(notice, run.World.FindObjectOfType<SaveNotice>());
        Assert.Equal("Progress is not being saved: the disk is full", notice.Shown);

        store.SaveProblem = null;
        run.Step();
        Assert.Equal(SaveNotice.SavingAgain, notice.Shown);
        run.Run(SaveNotice.SavingAgainSeconds + 0.1f);
        Assert.Null(notice.Shown);
    }
}
