/*
 * Checks which theme plays in which scene, when themes are composed and how volume and fades reach
 * the mixer. Most tests build a game run, let simulated time pass and compare the music player's
 * clip with the known menu and level clips. Composing goes on beside the game loop, so those tests
 * first wait in real time for the library to have a result, then step the game so that it can act
 * on it. Volume tests read the mixer's parameters in decibels.
 */
using Shoal.Engine.Audio;
using Shoal.Game.Shared.Sound;

namespace Shoal.Game.Tests.Shared.Sound;

public sealed class MusicTests
{
    [Fact]
    public void The_menu_plays_its_theme_and_a_started_puzzle_switches_to_the_level_theme_on_the_same_player()
    {
        var run = new GameRun("MainMenu");
        var player = run.Music;
        Assert.Same(GameRun.MenuClip, player.Clip);
        Assert.True(player.IsPlaying);

        run.Click("PlayGame1");
        // Gives the scene change and the music fade time to finish; the fade parameter must be
        // back near 0 dB, full level, by the end.
        run.Run(1.5f);

        Assert.Equal("Game1", run.Scene);
        // The player must outlive the scene change: a new one with the right clip would fail here.
        Assert.Same(player, run.Music);
        Assert.Same(GameRun.LevelClip, player.Clip);
        Assert.True(player.IsPlaying);
        Assert.True(run.World.Audio.GetFloat(MusicFader.Parameter, out var fade));
        Assert.Equal(0f, fade, 0.5f);
    }

    [Fact]
    public void A_puzzle_opened_directly_plays_the_level_theme()
    {
        var run = new GameRun("Game4");
        Assert.Same(GameRun.LevelClip, run.Music.Clip);
        Assert.True(run.Music.IsPlaying);
    }

    [Fact]
    public void Music_still_being_composed_starts_when_it_is_ready_and_the_game_runs_meanwhile()
    {
        // Holds the composer back until the test lets it go. The ten-second limits keep a failure
        // from hanging the test run.
        using var ready = new ManualResetEventSlim();
        var library = MusicLibrary.FromComposers(() => { ready.Wait(TimeSpan.FromSeconds(10)); return GameRun.MenuClip; });
        var run = new GameRun("MainMenu", music: library);
        // These steps finish while the composer is still blocked, which shows that the game loop
        // does not wait for it.
        run.Step(10);
        Assert.Null(run.Music.Clip);
        Assert.Equal(MusicLibrary.MenuTheme, run.UI.GetComponent<PlayMusic>()!.WaitingFor);

        ready.Set();
        // Setting the event only releases the composer, so the test waits until the library holds
        // the clip; the step after it lets the game pick the clip up.
        Assert.True(SpinWait.SpinUntil(() => library.TryGet(MusicLibrary.MenuTheme) is not null, TimeSpan.FromSeconds(10)));
        run.Step();
        Assert.Same(GameRun.MenuClip, run.Music.Clip);
        Assert.True(run.Music.IsPlaying);
    }

    /// <summary>
    /// The splash scene has all three themes made, while the menu and a puzzle opened directly have
    /// only their own.
    /// </summary>
    [Theory]
    [InlineData("Splash", new[] { MusicLibrary.MenuTheme, MusicLibrary.LevelTheme, MusicLibrary.GolfTheme })]
    [InlineData("MainMenu", new[] { MusicLibrary.MenuTheme })]
    [InlineData("Game1", new[] { MusicLibrary.LevelTheme })]
    public void Music_for_listeners_is_composed_only_once_the_sound_output_is_attached(string scene, int[] composedOnceHeard)
    {
        // Counts compositions per track, with the track number as index.
        var composed = new int[3];
        var library = MusicLibrary.ForListeners(
            () => Compose(composed, MusicLibrary.MenuTheme, GameRun.MenuClip),
            () => Compose(composed, MusicLibrary.LevelTheme, GameRun.LevelClip),
            () => Compose(composed, MusicLibrary.GolfTheme, GameRun.MenuClip));

        // No sound card (or no window yet): nothing is made, the game runs on and the player stays silent.
        var run = new GameRun(scene, music: library);
        run.Step(30);
        Assert.Equal([0, 0, 0], composed);
        Assert.Empty(run.Warnings);
        if (scene != "Splash")
            Assert.Null(run.Music.Clip);

        run.World.Audio.OutputAttached = true;
        run.Step();
        Assert.True(SpinWait.SpinUntil(() => composedOnceHeard.All(track => library.TryGet(track) is not null), TimeSpan.FromSeconds(10)));
        // Expects exactly 1 for each listed track and 0 for the others, so a theme made twice
        // fails as well as one made needlessly.
        Assert.Equal(Enumerable.Range(0, 3).Select(track => composedOnceHeard.Contains(track) ? 1 : 0), composed);
        // For the splash scene only the composing is checked, not what the player holds.
        if (scene == "Splash")
            return;
        run.Step();
        Assert.Same(library.TryGet(composedOnceHeard[0]), run.Music.Clip);
        Assert.True(run.Music.IsPlaying);
    }

    [Fact]
    public void A_track_that_cannot_be_made_leaves_the_game_silent_with_one_warning()
    {
        var library = MusicLibrary.FromComposers(() => throw new InvalidOperationException("no notes"));
        // Warnings are gathered from the world's first frame: the composer may fail before the scene has run.
        var run = new GameRun("MainMenu", music: library);
        // Waits for the failure to be recorded before stepping. Five frames then pass, so a
        // warning repeated each frame would break the single-warning check.
        SpinWait.SpinUntil(() => library.FailureOf(MusicLibrary.MenuTheme) is not null, TimeSpan.FromSeconds(10));
        run.Step(5);

        Assert.Null(run.Music.Clip);
        Assert.Single(run.Warnings, w => w.Contains("no notes"));
    }

    [Fact]
    public void The_sliders_set_the_mixer_and_the_start_fades_keep_the_players_level()
    {
        var run = new GameRun("MainMenu");
        var levels = run.UI.GetComponent<SetAudioLevels>()!;
        levels.SetMusicLevel(-12f);
        levels.SetSfxLevel(-6f);
        Assert.True(run.World.Audio.GetFloat("musicVol", out var music));
        Assert.True(run.World.Audio.GetFloat("sfxVol", out var sfx));
        Assert.Equal((-12f, -6f), (music, sfx));

        var fader = run.UI.GetComponent<PlayMusic>()!;
        fader.FadeDown(0.5f);
        // Runs a little longer than the fade, 0.6 against 0.5 seconds, so the value read is the
        // final one.
        run.Run(0.6f);
        run.World.Audio.GetFloat(MusicFader.Parameter, out var down);
        fader.FadeUp(0.1f);
        run.Run(0.2f);
        run.World.Audio.GetFloat(MusicFader.Parameter, out var up);
        // The fades work on a parameter of their own, so the -12 dB chosen with the slider must
        // still be there after fading down and up.
        run.World.Audio.GetFloat("musicVol", out music);

        Assert.Equal(Decibels.Silent, down, 0.5f);
        Assert.Equal(0f, up, 0.5f);
        Assert.Equal(-12f, music, 0.01f);
    }

    [Fact]
    public void Moving_the_options_slider_sets_the_music_volume_in_even_steps_of_loudness()
    {
        var run = new GameRun("MainMenu");
        run.Panels.ShowOptionsPanel();
        run.Settle();
        var slider = run.Panels.optionsPanel!.Transform.Find("MusicSlider")!.GameObject.GetComponent<Shoal.Engine.UI.Slider>()!;
        Assert.Equal(1f, slider.Value, 0.001f);

        slider.Value = 0.5f;
        run.World.Audio.GetFloat("musicVol", out var half);
        slider.Value = 0f;
        run.World.Audio.GetFloat("musicVol", out var none);

        // Half-way on the slider gives -12 dB, about a quarter of full amplitude, and the bottom
        // gives exactly the silent level instead of a very low one.
        Assert.Equal(-12f, half, 0.1f);
        Assert.Equal(Decibels.Silent, none);
    }

    /// <summary>
    /// Counts with an interlocked increment because composers can run outside the test's thread,
    /// several at a time.
    /// </summary>
    private static AudioClip Compose(int[] composed, int track, AudioClip clip)
    {
        Interlocked.Increment(ref composed[track]);
        return clip;
    }
}
