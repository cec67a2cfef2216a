/*
 * Checks the music and effects switches on the options and pause panels. A press must keep three
 * things in step: the picture shown, the "on" or "off" text in the store, and what is heard. The
 * tests start a game run, sometimes with a stored setting, press a switch directly or by a click,
 * and compare the three. The store is what switches on different panels share.
 */
using Shoal.Game.Puzzle.Panels;

namespace Shoal.Game.Tests.Shared.Sound;

public sealed class SoundSwitchTests
{
    [Fact]
    public void The_music_switch_flips_its_picture_the_stored_text_and_the_music_volume()
    {
        var run = new GameRun("MainMenu");
        var music = Switch(run, "MusicSwitch");
        // The flag is true while the music is on; texNor is the picture for on and texOver the one
        // for off.
        Assert.True(music.musicClicked);
        Assert.Same(music.texNor, music.ShownTexture);
        Assert.Equal(1f, run.Music.Volume);

        music.Clicked(ToggleMusicAndSfx.MusicButton);
        Assert.Same(music.texOver, music.ShownTexture);
        Assert.Equal("off", run.Store.GetString("MUSICONOFF"));
        Assert.Equal(0f, run.Music.Volume);

        music.Clicked(ToggleMusicAndSfx.MusicButton);
        Assert.Same(music.texNor, music.ShownTexture);
        Assert.Equal("on", run.Store.GetString("MUSICONOFF"));
        Assert.Equal(1f, run.Music.Volume);
    }

    [Fact]
    public void The_effects_switch_silences_every_effect_and_leaves_the_music_alone()
    {
        var run = new GameRun("MainMenu");
        run.Panels.ShowOptionsPanel();
        run.Settle();
        // Drops the sounds made so far, so the list shows only what the switch and the calls after
        // it play.
        run.Sounds.Clear();

        run.Click("EffectsSwitch");
        Assert.Equal("off", run.Store.GetString("SFXONOFF"));
        // Even the click that turns the effects off must make no sound.
        Assert.Empty(run.Sounds);
        run.Panels.PlayClick();
        run.Panels.PlayWin();
        run.Panels.PlayNiceWorkSound();

        Assert.Empty(run.Sounds);
        Assert.Equal(1f, run.Music.Volume);
        Assert.Same(Switch(run, "EffectsSwitch").texOver, Switch(run, "EffectsSwitch").ShownTexture);
    }

    /// <summary>
    /// The comparison is exact: a capital letter or a trailing space already counts as off, for the
    /// picture and the volume alike.
    /// </summary>
    [Theory]
    [InlineData("on", "on", true)]
    [InlineData("off", "off", false)]
    [InlineData("On", "off", false)]
    [InlineData("on ", "off", false)]
    public void At_start_up_a_switch_reads_exactly_on_as_on(string stored, string effects, bool shownOn)
    {
        var run = new GameRun("MainMenu", s => s.SetString("MUSICONOFF", stored));
        var music = Switch(run, "MusicSwitch");

        Assert.Equal(shownOn, music.musicClicked);
        Assert.Same(shownOn ? music.texNor : music.texOver, music.ShownTexture);
        Assert.Equal(shownOn ? 1f : 0f, run.Music.Volume);
        // The stored text may still be the odd spelling, so it is reduced to on or off before
        // comparing.
        Assert.Equal(effects, run.Store.GetString("MUSICONOFF") == "on" ? "on" : "off");
    }

    [Fact]
    public void Another_button_kind_only_clicks_and_a_switch_that_loaded_nothing_first_writes_on()
    {
        // Effects are stored as on, so the click of the unknown button kind can be heard and
        // counted.
        var run = new GameRun("MainMenu", s => s.SetString("SFXONOFF", "on"));
        var holder = run.World.CreateObject("Stray", run.UI);
        var stray = holder.AddComponent(new ToggleMusicAndSfx());
        run.Step();
        run.Sounds.Clear();

        stray.Clicked(3);
        Assert.Equal(new[] { run.Panels.clickSound }, run.Sounds);
        Assert.Equal("on", run.Store.GetString("MUSICONOFF"));

        // The store says off while this switch has not loaded it; its first press must leave "on"
        // there. The single sound below is still the earlier click, so the music press added none.
        run.Store.SetString("MUSICONOFF", "off");
        stray.Clicked(ToggleMusicAndSfx.MusicButton);
        Assert.Equal("on", run.Store.GetString("MUSICONOFF"));
        Assert.Single(run.Sounds);
    }

    // The switches read the store when their panel appears.
    private static ToggleMusicAndSfx Switch(GameRun run, string name)
    {
        run.Panels.optionsPanel!.SetActive(true);
        return run.Panels.optionsPanel.Transform.Find(name)!.GameObject.GetComponent<ToggleMusicAndSfx>()!;
    }

    [Fact]
    public void Two_switches_of_the_same_setting_agree_after_either_is_pressed()
    {
        var run = new GameRun();
        run.Play();
        run.Pause.DoPause();
        run.Settle();
        // Kept from the first pause, when the music was still on, and pressed again after the
        // other switch has turned it off.
        var onPause = run.Panels.pausePanel!.Transform.Find("MusicSwitch")!.GameObject.GetComponent<ToggleMusicAndSfx>()!;
        run.Pause.UnPause();
        run.Settle();

        Switch(run, "MusicSwitch").Clicked(ToggleMusicAndSfx.MusicButton);
        // The lookup helper leaves the options panel active, so it is hidden again before pausing.
        run.Panels.optionsPanel!.SetActive(false);
        run.Pause.DoPause();
        run.Settle();
        // The setting is off by now, so this press must turn it on; a switch going by its state
        // from the first pause would write "off" again.
        onPause.Clicked(ToggleMusicAndSfx.MusicButton);

        Assert.Equal("on", run.Store.GetString("MUSICONOFF"));
        Assert.Equal(1f, run.Music.Volume);
    }
}
