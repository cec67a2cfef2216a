/*
 * Checks that slider volumes reach the store only after the save delay has passed, and that a
 * later run applies stored volumes to the audio parameters as it starts.
 */
using Shoal.Game.Shared.Sound;

namespace Shoal.Game.Tests.Shared.Sound;

public sealed class VolumeLevelTests
{
    [Fact]
    public void Volume_levels_are_kept_once_a_slider_rests_and_come_back_in_the_next_run()
    {
        var run = new GameRun("MainMenu");
        var levels = run.UI.GetComponent<SetAudioLevels>()!;

        levels.SetMusicLevel(-12f);
        levels.SetSfxLevel(-30f);
        run.Step();
        Assert.False(run.Store.HasKey(SetAudioLevels.MusicLevelKey));
        run.Run(SetAudioLevels.SaveDelay + 0.1f);
        Assert.Equal(-12f, run.Store.GetFloat(SetAudioLevels.MusicLevelKey));

        var next = new GameRun("MainMenu", store =>
        {
            store.SetFloat(SetAudioLevels.MusicLevelKey, -12f);
            // 999 lies outside the usable range, so the next run must apply it as 0, while -12
            // comes through unchanged.
            store.SetFloat(SetAudioLevels.SfxLevelKey, 999f);
        });
        Assert.True(next.World.Audio.GetFloat(SetAudioLevels.MusicParameter, out var music));
        Assert.True(next.World.Audio.GetFloat(SetAudioLevels.SfxParameter, out var effects));
        Assert.Equal((-12f, 0f), (music, effects));
    }
}
