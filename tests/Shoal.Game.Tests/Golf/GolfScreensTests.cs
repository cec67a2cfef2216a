/*
 * Drives the golf screens through their states and checks which groups show, what the texts say
 * and what the buttons do. Each test gets its own GolfScreensFixture, already on the start screen,
 * and reaches other screens through GoTo or by clicking. GoTo is shared with the layout tests, so
 * its screen names and timing serve both. Many checks depend on time: the game over screen waits a
 * second and a restart waits for its delay, so the frames run between assertions matter.
 */
using Shoal.Game.Golf;
using Shoal.Game.Scenes;
using Shoal.Game.Shared.Progress;

namespace Shoal.Game.Tests.Golf;

public sealed class GolfScreensTests
{
    /// <summary>
    /// The order matters. Filtering keeps it and the comparison is ordered, so the lists in Screens
    /// must name their groups in this same order. The leaderboard button is in none of those lists,
    /// which means it must stay hidden on all four screens.
    /// </summary>
    private static readonly string[] Groups =
        ["Header", "GolfTitle", "ScoreText", "NewBestScore", "PlayButton", "GameOverCard", "MenuButtons", "StrokeBox", "WindBox", GolfScreensBuilder.PauseButtonName, GolfScreensBuilder.LeaderboardButtonName];

    private readonly GolfScreensFixture _golf = new();

    public static TheoryData<string, string[]> Screens => new()
    {
        { "start", ["Header", "GolfTitle", "PlayButton", "MenuButtons"] },
        { "play", ["Header", "ScoreText", "StrokeBox", "WindBox", GolfScreensBuilder.PauseButtonName] },
        { "game over", ["Header", "ScoreText", "GameOverCard", "MenuButtons"] },
        { "game over with a new best", ["Header", "ScoreText", "NewBestScore", "GameOverCard", "MenuButtons"] },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Each_state_shows_its_groups_and_hides_the_rest(string screen, string[] shown)
    {
        GoTo(_golf, screen);

        Assert.Equal(shown, Groups.Where(_golf.IsShown));
    }

    /// <summary>
    /// Expects a fixture still on the start screen and calls the round directly, without clicks or
    /// their sounds. An unknown name falls through to a plain game over.
    /// </summary>
    internal static void GoTo(GolfScreensFixture golf, string screen)
    {
        if (screen == "start")
            return;
        golf.Round.StartGame();
        golf.Step();
        if (screen == "play")
            return;
        // The point is scored before the round ends. With nothing stored, the best is beaten by a
        // single point, which is what brings up the new best group.
        if (screen.EndsWith("new best", StringComparison.Ordinal))
            golf.Scores.AddScore(1);
        golf.Round.GameOver();
        // Just over the one second wait, so the game over screen is up when this returns.
        golf.Run(1.05f);
    }

    [Fact]
    public void The_game_over_screen_comes_a_second_after_the_round_ends_and_not_before()
    {
        _golf.Round.StartGame();
        _golf.Step();
        _golf.Round.GameOver();

        // 57 frames fall short of the second and the next 6 pass it, which pins the change to a
        // window of a tenth of a second.
        _golf.Run(0.95f);
        Assert.True(_golf.IsShown("StrokeBox"));
        Assert.False(_golf.IsShown("GameOverCard"));
        _golf.Run(0.1f);
        Assert.True(_golf.IsShown("GameOverCard"));
        Assert.False(_golf.IsShown("StrokeBox"));
    }

    [Fact]
    public void The_texts_follow_the_score_the_best_and_the_strokes_every_frame()
    {
        // The scene has already started with an empty store, so Reset is needed to make the score
        // keeper take up this best.
        _golf.Store.SetString(Vantry.ScoreManager.KeylessBestKey, "7");
        _golf.Scores.Reset();
        _golf.Round.StartGame();
        _golf.Step();
        Assert.Equal(("0", "7", "5"), Texts());

        // The field is set without any notice to the screens, so the text can follow only by
        // reading it again in the next frame.
        _golf.Ball.hitcount = 4;
        _golf.Step();
        Assert.Equal(("0", "7", "4"), Texts());

        // A hole: a point, and the strokes jump by the hole's reward.
        _golf.Scores.AddScore(1);
        // The reward is 3, taking the strokes from 4 to 7. That it equals the best of 7 is chance:
        // the two texts are separate.
        _golf.Ball.hitcount += _golf.Round.strokeAdd;
        _golf.Step();
        Assert.Equal(("1", "7", "7"), Texts());
    }

    private (string Score, string Best, string Strokes) Texts() =>
        (_golf.UI.score!.Text, _golf.UI.bestScore!.Text, _golf.UI.strokeRemainingText!.Text);

    [Fact]
    public void A_point_scored_plays_NewScore_on_the_score_and_it_swells_and_settles()
    {
        _golf.Round.StartGame();
        _golf.Step();
        Assert.NotEqual(UIManager.NewScoreState, _golf.UI.scoreAnimator!.CurrentState);

        _golf.Scores.AddScore(1);
        // No frame is stepped after the point, so the state must change within AddScore itself.
        // The swelling does need time: above 1.1 after 0.15 s and back to 1 by 0.65 s.
        Assert.Equal(UIManager.NewScoreState, _golf.UI.scoreAnimator.CurrentState);
        _golf.Run(0.15f);
        Assert.True(_golf.UI.score!.Scale > 1.1f);
        _golf.Run(0.5f);
        Assert.Equal(1f, _golf.UI.score.Scale, 3);
    }

    [Fact]
    public void Play_starts_the_round_with_a_click_sound()
    {
        _golf.Click("PlayButton");

        Assert.Equal(GameState.Playing, _golf.Round.GameState);
        Assert.True(_golf.Ball.Enabled);
        Assert.Contains(GolfScreensFixture.ClickClip, _golf.Sounds);
        Assert.True(_golf.IsShown("StrokeBox"));
    }

    [Fact]
    public void Restart_reloads_the_scene_after_its_delay_and_the_new_screens_open_in_play()
    {
        GoTo(_golf, "game over");
        var before = _golf.UI;

        _golf.Click("RestartButton");
        // The click has used three frames, but the delay is still running, so the old screens must
        // still be there. The extra frame after the delay lets the reloaded scene start.
        Assert.Same(before, _golf.UI);
        _golf.Run(UIManager.RestartDelay);
        _golf.Step();

        Assert.NotSame(before, _golf.UI);
        Assert.Equal(GameState.Playing, _golf.Round.GameState);
        Assert.Equal(["Header", "ScoreText", "StrokeBox", "WindBox", GolfScreensBuilder.PauseButtonName], Groups.Where(_golf.IsShown));
    }

    [Theory]
    [InlineData("SoundOnButton", "SoundOffButton", true)]
    [InlineData("MusicOnButton", "MusicOffButton", false)]
    public void A_sound_button_flips_its_preference_and_swaps_for_its_other_icon(string on, string off, bool sound)
    {
        // A local function, so the preference is read anew after each click. The sound flag picks
        // which of the two preferences the row is about.
        bool IsOff() => sound ? _golf.SoundManager.IsSoundOff() : _golf.SoundManager.IsMusicOff();
        Assert.True(_golf.IsShown(on));
        Assert.False(_golf.IsShown(off));

        _golf.Click(on);
        Assert.True(IsOff());
        Assert.Equal((false, true), (_golf.IsShown(on), _golf.IsShown(off)));

        _golf.Click(off);
        Assert.False(IsOff());
        Assert.Equal((true, false), (_golf.IsShown(on), _golf.IsShown(off)));
    }

    [Fact]
    public void Stored_preferences_pick_the_icons_at_start_up()
    {
        // _golf has already started with an empty store, so a second fixture is needed to have the
        // preferences stored first. A value of 0 means off for both.
        var golf = new GolfScreensFixture(store =>
        {
            store.SetInt(Vantry.SoundManager.SOUND_PREF_KEY, 0);
            store.SetInt(Vantry.SoundManager.MUSIC_PREF_KEY, 0);
        });

        Assert.Equal(["SoundOffButton", "MusicOffButton"],
            new[] { "SoundOnButton", "SoundOffButton", "MusicOnButton", "MusicOffButton" }.Where(golf.IsShown));
    }

    [Fact]
    public void The_main_menu_button_stops_the_golf_music_and_loads_the_menu()
    {
        GoTo(_golf, "game over");
        // The end of the round has stopped the music, so it is started again here. Otherwise the
        // Stopped check below would pass whatever the button did.
        _golf.SoundManager.PlayMusic(_golf.SoundManager.background);

        _golf.Click("MainMenuButton");

        Assert.Equal(UIManager.MainMenuScene, _golf.World.Scenes.ActiveSceneName);
        Assert.Equal(Vantry.PlayingState.Stopped, _golf.SoundManager.musicState);
    }
}
