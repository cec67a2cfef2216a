using System.Numerics;
using Shoal.Game.Shared.Progress;

namespace Shoal.Game.Tests.Play;

/// <summary>The tube turned by the mouse wheel and by a grab on the water beside it, through the scripted pointer.</summary>
public sealed class SpinByHandTests
{
    // Beside the tube, below the level cards and above the turn arrows: no fish, no control.
    private static readonly Vector2 Water = new(250f, 250f);
    private static readonly Vector2 WaterOnTheRight = new(1030f, 250f);

    /// <summary>How far the tube has turned since <paramref name="start"/>, in degrees; positive as Left turns it.</summary>
    private static float TurnedSince(PuzzlePlay play, Quaternion start)
    {
        var turn = Quaternion.Inverse(start) * play.Grid.Transform.LocalRotation;
        if (turn.W < 0f)
            turn = Quaternion.Negate(turn);
        return 2f * MathF.Atan2(turn.Z, turn.W) * 180f / MathF.PI;
    }

    private static PuzzlePlay Scene(string scene = "Game1", bool reducedMotion = false)
    {
        var play = new PuzzlePlay(scene, prepare: s => s.SetString(StoreKeys.ReducedMotionOnOff, reducedMotion ? StoreKeys.On : StoreKeys.Off));
        foreach (var water in new[] { WaterOnTheRight, Water })
        {
            play.Input.MovePointer(water);
            play.Step();
            Assert.Null(play.Grid.TileUnderPointer());
            Assert.Null(play.World.Interface.TopmostAt(water));
        }
        return play;
    }

    /// <summary>Presses at <paramref name="from"/> and moves the pointer sideways by <paramref name="across"/> pixels, 10 a frame, still held.</summary>
    private static void Grab(PuzzlePlay play, Vector2 from, float across)
    {
        play.Input.MovePointer(from);
        play.Input.PressButton();
        play.Step();
        for (var moved = 10f; moved <= MathF.Abs(across); moved += 10f)
        {
            play.Input.MovePointer(from + new Vector2(MathF.Sign(across) * moved, 0f));
            play.Step();
        }
    }

    // A notch is one line's worth, eased in over a few frames; away from the player it turns as Left does.
    [Theory]
    [InlineData(1f, 10f)]
    [InlineData(-2f, -20f)]
    public void A_wheel_notch_turns_the_tube_one_line_eased_in(float notches, float degrees)
    {
        var play = Scene();
        var start = play.Grid.Transform.LocalRotation;

        play.Input.Scroll(new Vector2(0f, notches));
        play.Step();
        var first = TurnedSince(play, start);
        play.Run(1f);

        Assert.Equal(MathF.Sign(degrees), MathF.Sign(first));
        Assert.InRange(MathF.Abs(first), 0.5f, MathF.Abs(degrees) / 2f);
        Assert.Equal(degrees, TurnedSince(play, start), 0.01f);
    }

    [Fact]
    public void The_wheel_does_not_turn_a_paused_level()
    {
        var play = Scene();
        var start = play.Grid.Transform.LocalRotation;
        play.Levels._paused = true;

        play.Input.Scroll(new Vector2(0f, 3f));
        play.Run(1f);

        Assert.Equal(0f, TurnedSince(play, start), 0.001f);
    }

    // The fish facing the player moves with the hand, as if the water held the tube; the hand may pass over fish.
    [Theory]
    [InlineData("Game1", false, 200f)]
    [InlineData("Game1", true, -60f)]
    [InlineData("Game2", false, 200f)]
    [InlineData("Game2", true, -200f)]
    public void A_grab_on_the_water_turns_the_tube_under_the_hand_and_clears_nothing(string scene, bool fromTheRight, float across)
    {
        var play = Scene(scene);
        var front = play.At(0, 2);
        var before = play.ScreenPoint(front).X;
        var kinds = play.Grid.items.Select(t => t.GetTileType()).ToArray();

        Grab(play, fromTheRight ? WaterOnTheRight : Water, across);

        Assert.InRange(play.ScreenPoint(front).X - before, across - MathF.Abs(across) * 0.1f, across + MathF.Abs(across) * 0.1f);
        Assert.True(play.Grid.IsSpinning);
        // Passing over fish while turning chains none, and letting go ends no chain and rests nothing.
        Assert.Empty(play.Grid.choiceList);
        play.Input.ReleaseButton();
        play.Step();
        Assert.False(play.Grid.IsSpinning);
        Assert.True(play.Grid.isInput);
        Assert.All(play.Grid.items, t => Assert.False(t.isMove));
        Assert.Equal(kinds, play.Grid.items.Select(t => t.GetTileType()));
        Assert.Equal(0, play.Score);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Letting_go_glides_on_a_little_except_with_reduced_motion(bool reducedMotion)
    {
        var play = Scene(reducedMotion: reducedMotion);
        var start = play.Grid.Transform.LocalRotation;
        Grab(play, Water, 80f);
        play.Input.ReleaseButton();
        play.Step();
        var letGo = TurnedSince(play, start);

        play.Run(0.5f);
        var glided = TurnedSince(play, start) - letGo;
        play.Run(3f);
        var rest = TurnedSince(play, start);
        play.Run(0.5f);

        if (reducedMotion)
            Assert.Equal(0f, glided, 0.001f);
        else
            Assert.InRange(glided, 1f, 60f);
        Assert.Equal(rest, TurnedSince(play, start), 0.001f);
    }

    // A press on a fish keeps its own meaning (a tap on the press, or a chain); a press on a control is the control's.
    [Theory]
    [InlineData("Game1")]
    [InlineData("Game2")]
    public void A_press_on_a_fish_or_a_control_never_spins(string scene)
    {
        var play = Scene(scene);
        play.PaintApart();
        var start = play.Grid.Transform.LocalRotation;
        Grab(play, play.ScreenPoint(play.At(0, 2)), 120f);
        Assert.False(play.Grid.IsSpinning);
        play.Input.ReleaseButton();
        play.Step();
        Assert.Equal(0f, TurnedSince(play, start), 0.001f);
        Assert.True(play.Score > 0);

        // The arrow turns the tube the same whether or not the hand slides off it while held.
        var still = TurnedWhileHolding(Scene(scene), 0f);
        var sliding = TurnedWhileHolding(Scene(scene), -120f);
        Assert.True(still < 0f);
        Assert.Equal(still, sliding, 0.001f);
    }

    private static float TurnedWhileHolding(PuzzlePlay play, float across)
    {
        var arrow = play.World.Find("TurnRight")!.GetComponent<Shoal.Engine.UI.Button>()!.HitRect;
        var start = play.Grid.Transform.LocalRotation;
        Grab(play, arrow.Center, 0f);
        for (var frame = 1; frame <= 12; frame++)
        {
            play.Input.MovePointer(arrow.Center + new Vector2(across * frame / 12f, 0f));
            play.Step();
        }
        play.Input.ReleaseButton();
        play.Step();
        play.Run(1f);
        return TurnedSince(play, start);
    }

    // The flat wall is in view whole; a press beside it in drag mode still starts a drag, as it always did.
    [Theory]
    [InlineData("Game3")]
    [InlineData("Game4")]
    public void The_flat_wall_turns_neither_by_wheel_nor_by_hand(string scene)
    {
        var play = new PuzzlePlay(scene);
        var start = play.Grid.Transform.LocalRotation;
        var beside = new Vector2(150f, 300f);
        play.Input.MovePointer(beside);
        play.Step();
        Assert.Null(play.Grid.TileUnderPointer());

        play.Input.Scroll(new Vector2(0f, 2f));
        Grab(play, beside, 60f);
        Assert.False(play.Grid.IsSpinning);
        Assert.Equal(!play.Grid.isAuto, play.Grid.isDrag);
        play.Input.ReleaseButton();
        play.Run(1f);

        Assert.Equal(start, play.Grid.Transform.LocalRotation);
    }

    [Fact]
    public void A_grab_during_the_rest_after_a_clear_is_not_kept_as_a_tap()
    {
        var play = Scene();
        play.PaintApart();
        play.Tap(play.At(0, 2));
        var score = play.Score;

        Grab(play, Water, 200f);
        play.Run(1.2f);
        play.Input.ReleaseButton();
        play.Step();

        Assert.False(play.Grid.HasQueuedTap);
        Assert.Equal(score, play.Score);
    }
}
