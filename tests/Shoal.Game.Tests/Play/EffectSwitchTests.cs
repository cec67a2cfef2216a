/*
 * Checks that sound effects play only when the stored switch is exactly "on", with case and spaces
 * counting.
 */
namespace Shoal.Game.Tests.Play;

public sealed class EffectSwitchTests
{
    [Theory]
    [InlineData("on", 1)]
    [InlineData("off", 0)]
    [InlineData("On", 0)]
    [InlineData(" on", 0)]
    [InlineData("", 0)]
    public void Effects_play_only_while_the_switch_reads_exactly_on(string value, int played)
    {
        var play = new PuzzlePlay();
        play.Store.SetString("SFXONOFF", value);

        play.Panels.PlayClick();
        play.Panels.PlayWhipSound();
        // Switching off midway shows that the setting is read at each sound, so the win sound is
        // never recorded.
        play.Store.SetString("SFXONOFF", "off");
        play.Panels.PlayWin();

        Assert.Equal(played * 2, play.Sounds.Count);
        Assert.All(play.Sounds, clip => Assert.Contains(clip, new[] { play.Panels.clickSound, play.Panels.whipSound }));
    }
}
