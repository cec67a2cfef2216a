/*
 * Plays levels by tapping fish on screen instead of setting the score. Tap projects a tile to a
 * screen point, checks that the pointer finds that same tile, then clicks and steps one frame.
 * From there plain steps run the game until LevelManager reports a win or a loss, and the store
 * and the labels are compared with the expected progress.
 */
using System.Numerics;
using Shoal.Game.Puzzle.Board;
using Shoal.Game.Puzzle.Levels;
using Zumbra = Shoal.Game.Puzzle.Levels.LevelManager.GameStateZumbra;

namespace Shoal.Game.Tests.Levels;

/// <summary>Whole levels played through the pointer: the camera's ray finds the tapped fish as in the window.</summary>
public sealed class LevelPlayTests
{
    [Fact]
    public void Taps_that_reach_the_target_win_the_level_and_open_the_next_one()
    {
        var scene = new LevelScene();
        scene.RunUntilPlaying();
        var front = scene.Grid.lineList[0].items[2];
        // One kind everywhere: a single tap clears the whole tube, 216 fish at 100 points each.
        foreach (var tile in scene.Grid.items)
            tile.SetTileType(0);
        Tap(scene, front);
        // 216 × 100 = 21600, far beyond the first target of 6000, so the next step wins.
        Assert.Equal(21600, scene.Score);

        scene.Step();
        Assert.Equal(Zumbra.WIN, LevelManager._gameStateZumbra);
        Assert.Equal("2", scene.Store.GetString("level"));
        Assert.Equal("6200", scene.Store.GetString("levelMinValueToCross"));
        Assert.Equal(100.025f, scene.Store.GetFloat("levelTimeToCross"));
        Assert.Equal("21600", scene.Store.GetString("lastscoreregistered"));
        // Labels show the values of the frame before, so they need one more step to catch up with
        // the new level.
        scene.Step();
        Assert.Equal("2", scene.Label("LevelText"));
        Assert.Equal("6200", scene.Label("TargetText"));
        Assert.Equal("1:40 (1:40)", scene.Label("TimeText"));
    }

    [Fact]
    public void A_level_left_to_run_out_is_lost_and_retried_from_the_same_target()
    {
        var scene = new LevelScene();
        scene.RunUntilPlaying();
        Tap(scene, scene.Grid.lineList[0].items[2]);
        var scored = scene.Score;
        Assert.True(scored > 0);

        var frames = 0;
        // The cap of 7000 frames turns a clock that never runs out into a failed assertion instead
        // of an endless loop.
        while (LevelManager._gameStateZumbra == Zumbra.INGAME && frames++ < 7000)
            scene.Step();
        Assert.Equal(Zumbra.LOSE, LevelManager._gameStateZumbra);
        // 100 s at 60 frames a second is 6000 frames; the margin of 10 takes in the tap's own
        // frame and float rounding.
        Assert.InRange(frames, 5990, 6010);
        Assert.Equal(("1", "6000"), (scene.Store.GetString("level"), scene.Store.GetString("levelMinValueToCross")));
        Assert.Equal(scored.ToString(System.Globalization.CultureInfo.InvariantCulture), scene.Store.GetString("score"));

        scene.Levels.restartNotifications();
        scene.RunUntilPlaying();
        scene.Step();
        // On level 1 the whole running score counts, so the failed attempt's points carry into the retry.
        Assert.Equal(scored, scene.Levels._tempScore);
        Assert.Equal(1, scene.Levels._levelNumber);
        Assert.True(scene.Levels.countdown < 100f);
    }

    /// <summary>
    /// The tile must be in the camera's view with no other fish in front of it, or the check on the
    /// tile under the pointer fails.
    /// </summary>
    private static void Tap(LevelScene scene, Tile tile)
    {
        var screen = scene.World.MainCamera!.WorldToScreenPoint(tile.Transform.Position);
        scene.Input.MovePointer(new Vector2(screen.X, screen.Y));
        // A step of zero length lets the scene take in the pointer's new place while no playing
        // time passes.
        scene.World.Step(0f);
        Assert.Same(tile, scene.Grid.TileUnderPointer());
        // Press and release both come before the step, so a single frame handles the whole tap.
        scene.Input.PressButton();
        scene.Input.ReleaseButton();
        scene.Step();
    }
}
