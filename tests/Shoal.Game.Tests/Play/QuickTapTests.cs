using Shoal.Engine.Input;
using Shoal.Game.Puzzle.Board;
using Shoal.Game.Shared.Progress;

namespace Shoal.Game.Tests.Play;

/// <summary>A tap during the rest after a clear is kept and taken, on what is under it then, the instant the rest ends.</summary>
public sealed class QuickTapTests
{
    // Taps (by the pointer or by Enter on the ring) at these times after the first clear; with the switch
    // on, the first is taken once as the rest ends, on the fish under the pointer at that moment.
    [Theory]
    [InlineData("on", "pointer", new[] { 0.6f }, 40)]
    [InlineData("on", "pointer", new[] { 0.3f, 0.7f }, 40)]
    [InlineData("on", "keys", new[] { 0.6f }, 40)]
    [InlineData("on", "keys", new[] { 0.2f, 0.5f, 0.8f }, 40)]
    [InlineData("off", "pointer", new[] { 0.6f }, 0)]
    [InlineData("off", "keys", new[] { 0.6f }, 0)]
    public void A_tap_during_the_rest_is_taken_once_as_it_ends(string keep, string hand, float[] tapsAt, int points)
    {
        var play = new PuzzlePlay(prepare: s => s.SetString(StoreKeys.QuickTapOnOff, keep));
        play.PaintApart();
        // A lone fish under the ring, and above it two of a kind, which close up onto its slot once it is cleared.
        var first = play.At(0, 2);
        var second = play.At(0, 3);
        Tile[] groupOfTwo = [second, play.At(0, 4)];
        foreach (var tile in groupOfTwo)
            tile.SetTileType(play.FreeKind);
        if (hand == "keys")
        {
            play.PressKey(Key.Up);
            play.MoveCursorTo(0, 2);
        }
        Clear(play, hand, first);
        var afterFirst = play.Score;

        var elapsed = 0f;
        foreach (var at in tapsAt)
        {
            play.Run(at - elapsed);
            elapsed = at;
            Clear(play, hand, second);
            Assert.Equal(afterFirst, play.Score);
        }
        // Taken the instant the rest ends, on the group under the pointer then: two fish of 20 points, or none when off.
        play.Run(Grid.InputRestSeconds - elapsed + 2f * GameRun.Frame);
        Assert.Equal(afterFirst + points, play.Score);
        Assert.False(play.Grid.HasQueuedTap);
        play.Run(1.5f);
        Assert.Equal(afterFirst + points, play.Score);
    }

    [Fact]
    public void A_kept_tap_is_taken_on_the_fish_under_the_pointer_when_the_rest_ends()
    {
        var play = new PuzzlePlay();
        play.PaintApart();
        var group = play.MakeGroup(play.At(2, 4), 3);
        play.Tap(play.At(0, 2));
        var score = play.Score;
        play.Run(0.6f);
        play.Tap(play.At(0, 4));
        play.PointAt(group[0]);

        play.Run(0.45f);

        Assert.Equal(score + 60, play.Score);
    }

    [Fact]
    public void A_kept_tap_is_dropped_when_the_level_pauses()
    {
        var play = new PuzzlePlay();
        play.PaintApart();
        play.MakeGroup(play.At(0, 4), 2);
        play.Tap(play.At(0, 2));
        var score = play.Score;
        play.Run(0.5f);
        play.Tap(play.At(0, 4));
        play.Levels._paused = true;

        play.Run(1f);

        Assert.Equal(score, play.Score);
        Assert.False(play.Grid.HasQueuedTap);
    }

    private static void Clear(PuzzlePlay play, string hand, Tile tile)
    {
        if (hand == "pointer")
        {
            play.Tap(tile);
            return;
        }
        // The ring stays on its slot; Enter taps the fish under it.
        play.Input.PressKey(Key.Enter);
        play.Step();
        play.Input.ReleaseKey(Key.Enter);
        play.Step();
    }
}
