/*
 * Starts a real level with the sound effects on and follows its two opening banners until play
 * begins.
 */
using Shoal.Game.Puzzle.Levels;
using Shoal.Game.Tests.Levels;

namespace Shoal.Game.Tests.Puzzle.Notifications;

public sealed class LevelBannerTests
{
    [Fact]
    public void The_level_opens_with_its_number_then_the_goal_and_the_banner_goes_once_both_have_shown()
    {
        var scene = new LevelScene(store => store.SetString("SFXONOFF", "on"));
        var panel = scene.Banners._notificationPanel!;
        var whips = () => scene.Count(scene.Panels.whipSound);
        Assert.True(panel.ActiveSelf);
        Assert.Equal("Level 1", scene.Banners._notificationText!.Text);

        // The goal must have replaced the number by 3.1 s, and the panel must be gone by 5.5 s in
        // all, with one whip for each banner.
        scene.Run(3.1f);
        Assert.Equal(LevelManager.TargetBanner, scene.Banners._notificationText.Text);
        Assert.True(panel.ActiveSelf);
        scene.Run(2.4f);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(2, whips());
        Assert.True(scene.IsPlaying);
    }
}
