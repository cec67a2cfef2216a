/*
 * Runs puzzle scenes frame by frame to check when the idle hint shows, which group it picks and
 * what silences it. Where the choice matters, the board is first painted so that no neighbours
 * match, then given groups of known size; time is run against HintPulse.IdleSeconds and the
 * HintPulse component is read back. The remaining tests interrupt or hold the play and ask whether
 * the hint is showing.
 */
using Shoal.Engine.Input;
using Shoal.Game.Puzzle.Board;
using Shoal.Game.Shared.Progress;

namespace Shoal.Game.Tests.Play;

public sealed class HintTests
{
    private static HintPulse HintOf(PuzzlePlay play) => play.World.Find("HintPulse")!.GetComponent<HintPulse>()!;

    /// <summary>
    /// The extra 0.2 seconds carries the run past the threshold, so a test does not hang on the
    /// exact frame in which the wait ends.
    /// </summary>
    private static void WaitOutTheIdle(PuzzlePlay play) => play.Run(HintPulse.IdleSeconds + 0.2f);

    [Theory]
    [InlineData("Game1")]
    [InlineData("Game3")]
    public void After_eight_idle_seconds_the_largest_front_group_pulses_and_a_tap_on_it_clears_exactly_it(string scene)
    {
        var play = new PuzzlePlay(scene);
        play.PaintApart();
        var front = play.MakeGroup(play.At(0, 2), 5);
        // Both groups are painted in the free kind, so this one has to start clear of the first:
        // touching, they would count as one group of eight.
        play.MakeGroup(play.At(play.Grid.isTube ? 3 : 6, 1), 3);
        var hint = HintOf(play);

        // Half a second short of the wait, then half a second past it, brackets the moment the
        // hint appears.
        play.Run(HintPulse.IdleSeconds - 0.5f);
        Assert.False(hint.IsShowing);
        play.Run(1f);

        Assert.Equal(front.ToHashSet(), hint.Hinted.ToHashSet());
        // Disabled child renderers are left out, so the count is of outlines in use, one for each
        // hinted tile.
        var outlines = play.World.Find("HintPulse")!.Transform.Children.Select(c => c.GameObject.GetComponent<Shoal.Engine.Rendering.SpriteRenderer>()!)
            .Where(r => r.Enabled).ToList();
        Assert.Equal(front.Count, outlines.Count);
        Assert.Contains(outlines, r => r.Color.A > 0.05f);

        var score = play.Score;
        var start = hint.Hinted[^1];
        play.Tap(start);
        Assert.Equal(front.ToHashSet(), play.Grid.items.Where(t => t.isMove).ToHashSet());
        // Five fish at 20 points each.
        Assert.Equal(score + 100, play.Score);
        Assert.False(hint.IsShowing);
    }

    [Fact]
    public void A_bigger_group_round_the_back_is_passed_over_and_equal_groups_are_chosen_the_same_way_every_time()
    {
        IReadOnlyList<Tile> Hint(PuzzlePlay play, bool withBack)
        {
            play.PaintApart();
            play.MakeGroup(play.At(0, 1), 4);
            play.MakeGroup(play.At(34, 3), 4);
            if (withBack)
                play.MakeGroup(play.At(18, 2), 8);
            WaitOutTheIdle(play);
            return HintOf(play).Hinted;
        }

        var first = new PuzzlePlay();
        var chosen = Hint(first, withBack: true).ToList();
        var again = new PuzzlePlay();
        Assert.Equal(4, chosen.Count);
        // The two boards hold different Tile objects, so line and slot are compared instead. The
        // second board has no back group, which shows that the eight at the back change nothing.
        Assert.Equal(chosen.Select(t => (t.lineScript!.idx, t.idx)), Hint(again, withBack: false).Select(t => (t.lineScript!.idx, t.idx)));
    }

    public static TheoryData<string> Interruptions => ["turn key", "turn button", "press on the board", "drag"];

    [Theory]
    [MemberData(nameof(Interruptions))]
    public void A_turn_a_press_or_a_drag_stops_the_pulse_and_the_wait_starts_again(string interruption)
    {
        var play = new PuzzlePlay(interruption == "drag" ? "Game2" : "Game1");
        var hint = HintOf(play);
        WaitOutTheIdle(play);
        Assert.True(hint.IsShowing);

        switch (interruption)
        {
            case "turn key":
                play.PressKey(Key.Left);
                break;
            case "turn button":
                play.Grid.isRightMove = true;
                play.Step();
                play.Grid.isRightMove = false;
                break;
            case "press on the board":
            case "drag":
                play.Input.MovePointer(play.ScreenPoint(play.At(0, 0)));
                play.Input.PressButton();
                play.Step();
                play.Input.ReleaseButton();
                play.Step();
                break;
        }
        Assert.False(hint.IsShowing);
        play.Run(HintPulse.IdleSeconds - 1f);
        Assert.False(hint.IsShowing);
        // A press that clears a fish rests taps for a second first, and the wait counts from its end.
        play.Run(1f + Grid.InputRestSeconds + 0.5f);
        Assert.True(hint.IsShowing);
    }

    public static TheoryData<string> Holds => ["hints off", "banners", "pause", "end panel"];

    [Theory]
    [MemberData(nameof(Holds))]
    public void No_hint_shows_while_it_is_switched_off_or_the_level_is_held(string hold)
    {
        var play = new PuzzlePlay();
        switch (hold)
        {
            case "hints off":
                // Written once the scene is already running, so the switch has to work during
                // play.
                play.Store.SetString(StoreKeys.HintsOnOff, StoreKeys.Off);
                break;
            case "banners":
                play.Levels._paused = true;
                GameRun.State = Shoal.Game.Puzzle.Levels.LevelManager.GameStateZumbra.NOTIFICATION;
                break;
            case "pause":
                play.Pause.DoPause();
                break;
            case "end panel":
                play.Levels._paused = true;
                GameRun.State = Shoal.Game.Puzzle.Levels.LevelManager.GameStateZumbra.WIN;
                break;
        }
        WaitOutTheIdle(play);
        // A second full wait tells a hint that is held back from one that is merely late.
        play.Run(HintPulse.IdleSeconds);
        Assert.False(HintOf(play).IsShowing);
    }
}
