/*
 * Drives whole puzzle scenes with simulated taps, drags and key presses, then checks score,
 * sounds, signals and the tiles' places. Each test builds its own PuzzlePlay, repaints tiles where
 * it needs a known group, acts through the input and steps frames before it asserts. The score and
 * state events belong to their classes rather than to one game, so a test that listens to them
 * must let go again. Grid.isInput tells whether the board takes taps, and several tests use it to
 * tell a resting board from a blocked tap.
 */
using System.Numerics;
using Shoal.Engine.Input;
using Shoal.Engine.UI;
using Shoal.Game.Puzzle.Levels;
using Shoal.Game.Shared.Progress;
using Vantry;

namespace Shoal.Game.Tests.Play;

public sealed class TapPlayTests
{
    /// <summary>
    /// The sizes sit at the edges of the price bands: 1 fish pays 10, 2 to 5 pay 20 each, 6 to 9
    /// pay 50 each and 10 pay 100 each. Points are size times price, so 9 fish give 9 * 50 = 450.
    /// </summary>
    public static TheoryData<bool, int, int, int, string, string?> ScoreRows()
    {
        var rows = new TheoryData<bool, int, int, int, string, string?>();
        foreach (var drag in new[] { false, true })
        {
            // A null counter key marks the lone fish, which scores but is expected to raise no
            // signal, state change or popup.
            rows.Add(drag, 1, 10, 10, "single", null);
            rows.Add(drag, 2, 20, 40, "several", StoreKeys.SmashedBetween2And5);
            rows.Add(drag, 5, 20, 100, "several", StoreKeys.SmashedBetween2And5);
            // Six is the first size counted under the 5-to-10 key; a group of exactly 5 still
            // counts under the 2-to-5 key.
            rows.Add(drag, 6, 50, 300, "several", StoreKeys.SmashedBetween5And10);
            rows.Add(drag, 9, 50, 450, "several", StoreKeys.SmashedBetween5And10);
            rows.Add(drag, 10, 100, 1000, "nice work", StoreKeys.Smashed10OrMore);
        }
        return rows;
    }

    // A dragged chain earns what a tapped group of its size does.
    [Theory]
    [MemberData(nameof(ScoreRows))]
    public void A_cleared_group_scores_by_its_size_with_its_sound_signals_and_state(bool drag, int size, int perFish, int points, string sound, string? counterKey)
    {
        var play = new PuzzlePlay(drag ? "Game2" : "Game1");
        play.PaintApart();
        var group = play.MakeGroup(play.At(0, 2), size);
        var signals = new List<(int Value, string Key)>();
        var states = new List<(GameState New, GameState Old)>();
        void OnScore(int value, string key) => signals.Add((value, key));
        void OnState(GameState now, GameState old) => states.Add((now, old));
        // Both events are static, so handlers left on would go on collecting from later games in
        // the process. The finally block removes them even when the move throws.
        ScoreManager.ScoreUpdated += OnScore;
        LevelManager.GameStateChanged += OnState;
        try
        {
            if (drag)
                play.Drag(group);
            else
                play.Tap(play.At(0, 2));
        }
        finally
        {
            ScoreManager.ScoreUpdated -= OnScore;
            LevelManager.GameStateChanged -= OnState;
        }

        Assert.Equal(points, play.Score);
        // Despite its name this field holds the price of one fish, such as 50 for a group of six,
        // not a number of tiles.
        Assert.Equal(perFish, play.Grid.tilesCountToGetScoreFlash);
        var expectedSound = sound switch
        {
            "single" => play.Panels.SingleClickFishSound,
            "several" => play.Panels.MultipleFishSound,
            _ => play.Panels.NiceWorkFishSound,
        };
        // Assert.Single also proves that the clear played one sound and not one for each fish.
        Assert.Same(expectedSound, Assert.Single(play.Sounds));
        var awesome = play.World.Objects.Where(o => o.Name == play.Grid._AwesomePrefab!.Name).ToList();
        if (counterKey is null)
        {
            Assert.Empty(signals);
            Assert.Empty(states);
            Assert.Empty(awesome);
            return;
        }
        // The order counts here: score first, then level, then the counter for the group's size.
        Assert.Equal(new[] { StoreKeys.Score, StoreKeys.Level, counterKey }, signals.Select(s => s.Key));
        Assert.Equal(GameState.Halt, play.Levels.GameState);
        // OnState stores the new state first, so the last change recorded must be from Prepare to
        // Halt.
        Assert.Equal((GameState.Halt, GameState.Prepare), states[^1]);
        if (size >= 10)
            Assert.Equal(new Vector3(2.46f, 2f, 4.5f), Assert.Single(awesome).Transform.Position);
        else
            Assert.Empty(awesome);
    }

    [Fact]
    public void A_group_across_the_seam_between_the_last_and_first_lines_is_cleared_whole()
    {
        var play = new PuzzlePlay();
        play.PaintApart();
        var group = new[] { play.At(0, 2), play.At(35, 2), play.At(35, 3), play.At(34, 1) };
        foreach (var tile in group)
            tile.SetTileType(play.FreeKind);

        play.Tap(play.At(0, 2));

        // Four fish at 20 each give 80. A search that stopped at the seam would find one fish and
        // score 10.
        Assert.Equal(80, play.Score);
        // Cleared tiles leave their slots for the top of their lines.
        Assert.Contains(group[1], play.Slots(35)[4..]);
        Assert.Contains(group[2], play.Slots(35)[4..]);
        Assert.Same(group[3], play.Slots(34)[5]);
    }

    [Fact]
    public void After_a_clear_taps_rest_for_one_second_while_the_arrow_keys_still_turn()
    {
        // With "Keep a quick tap" off a tap during the rest is lost, as it always was.
        var play = new PuzzlePlay(prepare: s => s.SetString(Shoal.Game.Shared.Progress.StoreKeys.QuickTapOnOff, "off"));
        play.PaintApart();
        play.Tap(play.At(0, 2));
        Assert.Equal(10, play.Score);

        // Half of the rest has passed: the tube must turn but a tap must still do nothing.
        play.Run(0.5f);
        var turnedFrom = play.Grid.Transform.LocalRotation;
        play.Input.PressKey(Key.Right);
        play.Step(3);
        play.Input.ReleaseKey(Key.Right);
        Assert.NotEqual(turnedFrom, play.Grid.Transform.LocalRotation);
        // Press and release fall between two steps, so the game sees the whole tap in one frame.
        // The pointer is not moved first.
        play.Input.PressButton();
        play.Input.ReleaseButton();
        play.Step();
        Assert.Equal(10, play.Score);
        Assert.False(play.Grid.isInput);

        play.Run(0.5f);
        Assert.True(play.Grid.isInput);
        play.Input.PressButton();
        play.Input.ReleaseButton();
        play.Step();
        // The tube has turned and fish have moved since the first tap, so the size of this group
        // is not known; a higher score is enough.
        Assert.True(play.Score > 10);
    }

    [Fact]
    public void A_tap_while_the_level_is_paused_clears_nothing()
    {
        var play = new PuzzlePlay();
        play.Levels._paused = true;
        var before = play.Slots(0);

        play.Tap(play.At(0, 2));

        Assert.Equal(0, play.Score);
        // Input is still on, so it is the pause that stopped the tap and not the rest after a
        // clear.
        Assert.True(play.Grid.isInput);
        Assert.Equal(before, play.Slots(0));
        Assert.Empty(play.Sounds);
    }

    [Fact]
    public void A_press_on_an_interface_control_does_not_reach_the_fish_behind_it()
    {
        var play = new PuzzlePlay();
        var tile = play.At(0, 2);
        var point = play.ScreenPoint(tile);
        var canvas = play.World.Find("Canvas")!;
        // The point is in screen pixels and the offset in canvas units, hence the division by the
        // scale factor. With the pivot in its middle the button is centred on the fish.
        var button = play.World.CreateObject("Over", canvas).AddComponent(new Button
        {
            Anchor = Vector2.Zero, Pivot = new Vector2(0.5f, 0.5f), Offset = point / canvas.GetComponent<Canvas>()!.ScaleFactor,
            Size = new Vector2(120f, 120f),
        });
        var clicks = 0;
        button.Clicked += () => clicks++;
        play.Step();

        play.Input.MovePointer(point);
        play.Input.PressButton();
        play.Step();
        play.Input.ReleaseButton();
        play.Step();

        // The click proves that the press landed on the button, so the zero score below does not
        // come from a missed pointer.
        Assert.Equal(1, clicks);
        Assert.Equal(0, play.Score);
        Assert.True(play.Grid.isInput);
    }
}
