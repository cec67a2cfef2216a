/*
 * Drives the ruby and diamond bursts in a running level and checks how often they clear, when, and
 * how many gems they use. WithGems fills the store before the scene starts, and ClearTimes steps
 * the scene and notes each frame in which the score rises. Tests wait for RunUntilPlaying before
 * pressing, except the one that proves a press during the banners is refused. The gem counts are
 * held both in the store and in the scene's Gems object, so several tests check the two.
 */
using Shoal.Game.Puzzle.Levels;
using Shoal.Game.Tests.Levels;
using Zumbra = Shoal.Game.Puzzle.Levels.LevelManager.GameStateZumbra;

namespace Shoal.Game.Tests.Puzzle.Gems;

public sealed class GemBurstTests
{
    /// <summary>
    /// The counts go into the store before the scene is built, because the level takes them up only
    /// at its start.
    /// </summary>
    private static LevelScene WithGems(int rubies, int diamonds) => new(store =>
    {
        store.SetString("rubyfirsttime", "123");
        store.SetInt("ruby", rubies);
        store.SetInt("diamond", diamonds);
        // Out of reach, so no burst ends the level.
        store.SetString("levelMinValueToCross", "1000000");
    });

    /// <summary>Game times, from now, of the frames in which the score rose: one automatic clear each.</summary>
    private static List<float> ClearTimes(LevelScene scene, float seconds)
    {
        // Times count from this call, not from the press. Two clears in one frame would make a
        // single entry, so the counts rely on clears falling in separate frames.
        var times = new List<float>();
        var start = scene.World.Time.Time;
        var score = scene.Score;
        for (var t = 0f; t < seconds; t += LevelScene.Frame)
        {
            scene.Step();
            if (scene.Score > score)
                times.Add(scene.World.Time.Time - start);
            score = scene.Score;
        }
        return times;
    }

    [Fact]
    public void A_diamond_clears_six_times_at_once_and_every_0_15_s_then_is_used()
    {
        var scene = WithGems(rubies: 0, diamonds: 5);
        scene.RunUntilPlaying();
        scene.Step();
        scene.World.Find("DiamondButton")!.GetComponent<Shoal.Engine.UI.Button>()!.Click();
        Assert.True(scene.Gems.IsDiamondBurstRunning);

        var times = ClearTimes(scene, 1.5f);

        Assert.Equal(6, times.Count);
        // The first clear is due at 0 s and the sixth, k = 5, at 0.75 s. The thousandth on either
        // side absorbs float rounding.
        for (var k = 0; k < times.Count; k++)
            // Pressed between two frames: each clear comes in the first frame at or after its time.
            Assert.InRange(times[k], k * 0.15f - 1e-3f, k * 0.15f + LevelScene.Frame + 1e-3f);
        Assert.False(scene.Gems.IsDiamondBurstRunning);
        // One gem is gone from the store, the field and the label alike, and the burst's index is
        // back at 0, so the next press can start a new burst.
        Assert.Equal(4, scene.Store.GetInt("diamond"));
        Assert.Equal((4, 0), (scene.Gems.diamondValue, scene.Gems.indexDiamond));
        Assert.Equal("4", scene.GemCount("DiamondButton"));

        scene.Gems.Diamond();
        Assert.True(scene.Gems.IsDiamondBurstRunning);
    }

    [Fact]
    public void A_ruby_clears_26_times_over_3_75_s_and_the_last_one_leaves_the_control_refusing()
    {
        var scene = WithGems(rubies: 1, diamonds: 0);
        scene.RunUntilPlaying();
        scene.Gems.Ruby();

        var times = ClearTimes(scene, 5f);

        // The first clear comes at once, so 26 clears have 25 gaps of 0.15 s between them and the
        // last is due at 3.75 s.
        Assert.Equal(26, times.Count);
        Assert.InRange(times[^1], 3.75f - 1e-3f, 3.75f + LevelScene.Frame + 1e-3f);
        Assert.Equal(0, scene.Store.GetInt("ruby"));
        // Calling the method directly passes by the button, so this shows that the burst itself
        // refuses at zero. The button's own state is checked after one more frame.
        scene.Gems.Ruby();
        Assert.False(scene.Gems.IsRubyBurstRunning);
        scene.Step();
        Assert.False(scene.World.Find("RubyButton")!.GetComponent<Shoal.Engine.UI.Button>()!.Interactable);
    }

    [Fact]
    public void A_press_while_the_banners_run_does_nothing_and_uses_no_gem()
    {
        var scene = WithGems(rubies: 3, diamonds: 3);
        Assert.Equal(Zumbra.NOTIFICATION, LevelManager._gameStateZumbra);
        // These calls do not go through the disabled buttons, so the refusal must come from the
        // game state.
        scene.Gems.Ruby();
        scene.Gems.Diamond();

        Assert.Empty(ClearTimes(scene, 1f));
        Assert.Equal((3, 3), (scene.Store.GetInt("ruby"), scene.Store.GetInt("diamond")));
        Assert.False(scene.World.Find("RubyButton")!.GetComponent<Shoal.Engine.UI.Button>()!.Interactable);
    }

    [Fact]
    public void A_second_press_during_a_burst_shares_its_count_and_uses_one_gem()
    {
        var scene = WithGems(rubies: 0, diamonds: 2);
        scene.RunUntilPlaying();
        scene.Gems.Diamond();
        scene.Step(3);
        scene.Gems.Diamond();

        var times = ClearTimes(scene, 1.5f);

        // Six clears in all (the first came before the second press), two timers sharing them: done in half the time.
        Assert.Equal(5, times.Count);
        // One timer alone would need four gaps of 0.15 s, or 0.6 s, between five clears, so ending
        // before 0.4 s shows that both timers draw on the same count.
        Assert.True(times[^1] < 0.4f);
        Assert.Equal(1, scene.Store.GetInt("diamond"));
        Assert.False(scene.Gems.IsDiamondBurstRunning);
    }

    [Fact]
    public void Gems_added_by_another_writer_are_not_seen_until_the_next_start()
    {
        var scene = WithGems(rubies: 0, diamonds: 0);
        scene.RunUntilPlaying();
        // Only the store changes here; the count taken at the start is still 0, so the press is
        // refused and the three stored gems stay untouched.
        scene.Store.SetInt("ruby", 3);
        scene.Gems.Ruby();
        Assert.False(scene.Gems.IsRubyBurstRunning);
        Assert.Equal(3, scene.Store.GetInt("ruby"));
    }

    [Fact]
    public void The_registry_keeps_only_live_tiles_across_a_board_rebuild_in_mid_burst()
    {
        var scene = WithGems(rubies: 1, diamonds: 0);
        scene.RunUntilPlaying();
        Assert.Equal(216, scene.Gems._Tiles.Count);
        Assert.Equal(scene.Grid.items.ToHashSet(), scene.Gems._Tiles.ToHashSet());

        scene.Gems.Ruby();
        scene.Run(1f);
        // A target of zero makes the level pass one second into a burst that lasts 3.75 s, so the
        // board is rebuilt while clears are still due.
        scene.Levels._levelMinValueToCross = 0;
        for (var frame = 0; frame < 240; frame++)
        {
            scene.Step();
            // Checked after each frame, since a destroyed tile left in the list for even one frame
            // could be hit by the burst.
            Assert.All(scene.Gems._Tiles, tile => Assert.False(tile.IsDestroyed));
        }

        Assert.Equal(2, scene.Levels._levelNumber);
        Assert.Equal(216, scene.Gems._Tiles.Count);
        Assert.Equal(scene.Grid.items.ToHashSet(), scene.Gems._Tiles.ToHashSet());
        Assert.Equal(0, scene.Store.GetInt("ruby"));
    }
}
