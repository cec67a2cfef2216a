/*
 * Checks how the tube turns under the arrow keys and the grid's move flags, that the flat wall of
 * Game3 and Game4 does not turn, and that the scene keys load their scenes. Turning is measured by
 * comparing the grid's rotation before and after some simulated time, or by where a fish lands on
 * the screen.
 */
using System.Numerics;
using Shoal.Engine.Input;

namespace Shoal.Game.Tests.Play;

public sealed class TurningTests
{
    /// <summary>
    /// Flag and key add up: either alone gives 40 degrees a second, both to the left give 80.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, 40f)]
    [InlineData(true, false, false, 40f)]
    [InlineData(true, false, true, 80f)]
    [InlineData(false, true, false, 40f)]
    public void The_tube_turns_forty_degrees_a_second_for_each_of_flag_and_key(bool leftFlag, bool rightFlag, bool leftKey, float degreesPerSecond)
    {
        var play = new PuzzlePlay();
        var start = play.Grid.Transform.LocalRotation;
        play.Grid.isLeftMove = leftFlag;
        play.Grid.isRightMove = rightFlag;
        if (leftKey)
            play.Input.PressKey(Key.Left);

        play.Run(1f);

        var turned = Quaternion.Dot(start, play.Grid.Transform.LocalRotation);
        // The dot product of two rotations is the cosine of half the angle between them: 40
        // degrees gives cos 20 = 0.94, and twice its arccosine is 40 again. Abs is needed because
        // a quaternion and its negative are the same rotation, and Min because rounding above 1
        // would give NaN.
        var degrees = 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(turned))) * 180f / MathF.PI;
        Assert.InRange(degrees, degreesPerSecond - 0.5f, degreesPerSecond + 0.5f);
    }

    // Left shows what lies to the left: the fish in front move right, and the line on the left comes round.
    [Theory]
    [InlineData(Key.Left, 1)]
    [InlineData(Key.Right, -1)]
    public void An_arrow_brings_the_lines_on_its_side_round_to_the_front(Key key, int direction)
    {
        var play = new PuzzlePlay();
        var front = play.At(0, 2);
        var before = play.ScreenPoint(front).X;
        play.Input.PressKey(key);

        // At 40 degrees a second this is a turn of 10 degrees, enough to show the direction on the
        // screen.
        play.Run(0.25f);

        Assert.Equal(direction, Math.Sign(play.ScreenPoint(front).X - before));
    }

    [Fact]
    public void One_frame_never_turns_more_than_ten_degrees()
    {
        var play = new PuzzlePlay();
        var start = play.Grid.Transform.LocalRotation;
        play.Input.PressKey(Key.Left);

        // A single frame of two seconds would turn 80 degrees at the usual speed, so only a limit
        // per frame keeps it to 10.
        play.World.Step(2f);

        var degrees = 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(start, play.Grid.Transform.LocalRotation)))) * 180f / MathF.PI;
        Assert.InRange(degrees, 0f, 10.01f);
    }

    [Theory]
    [InlineData("Game3")]
    [InlineData("Game4")]
    public void The_flat_wall_stays_facing_the_player_and_offers_no_turn_arrows(string scene)
    {
        var play = new PuzzlePlay(scene);
        var start = play.Grid.Transform.LocalRotation;
        var corner = play.ScreenPoint(play.At(0, 0));

        play.Input.PressKey(Key.Left);
        // The tube would turn 100 degrees in this time. RotateRight is then called directly, so
        // the wall must hold against both ways of turning.
        play.Run(2.5f);
        play.Input.ReleaseKey(Key.Left);
        play.Grid.RotateRight();
        play.Step();

        Assert.Equal(start, play.Grid.Transform.LocalRotation);
        Assert.Equal(corner, play.ScreenPoint(play.At(0, 0)));
        Assert.Null(play.World.Find("TurnLeft"));
        Assert.Null(play.World.Find("TurnRight"));
    }

    [Theory]
    [InlineData(Key.W, "Game2")]
    [InlineData(Key.Q, "Game1")]
    public void The_scene_keys_load_their_puzzle_scene(Key key, string scene)
    {
        var play = new PuzzlePlay("Game2");
        play.Input.PressKey(key);

        play.Step();

        Assert.Equal(scene, play.World.Scenes.ActiveSceneName);
        // The grid is looked up again in the world because loading a scene replaces the one that
        // was there. Of the two scenes only Game1 has isAuto on.
        Assert.Equal(scene == "Game1", play.World.Find("Grid")!.GetComponent<Shoal.Game.Puzzle.Board.Grid>()!.isAuto);
    }
}
