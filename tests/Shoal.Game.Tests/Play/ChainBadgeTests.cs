/*
 * Builds a chain of like fish, by pointer and then by keyboard, and checks the badge that shows
 * its count, its worth and the fish still needed for the better rate. Painted prepares the board
 * and finds the badge, and both theories run over the same Chains. Each ends by letting go, which
 * must hide the badge and score the points it promised.
 */
using System.Numerics;
using Shoal.Engine.Input;
using Shoal.Engine.UI;
using Shoal.Game.Puzzle.Board;

namespace Shoal.Game.Tests.Play;

/// <summary>In drag mode the chain's count and points ride beside the hand that makes it.</summary>
public sealed class ChainBadgeTests
{
    public static TheoryData<string, (int Line, int Slot)[], string, string, int> Chains => new()
    {
        { "Game2", [(0, 1), (0, 2), (0, 3)], "3 fish  +60", "3 more for 50 each", 60 },
        { "Game4", [(6, 2), (6, 3), (7, 3), (8, 3), (9, 3)], "5 fish  +100", "1 more for 50 each", 100 },
    };

    private static (PuzzlePlay Play, Tile[] Path, ChainBadge Badge) Painted(string scene, (int Line, int Slot)[] path)
    {
        var play = new PuzzlePlay(scene);
        play.PaintApart();
        var tiles = path.Select(p => play.At(p.Line, p.Slot)).ToArray();
        foreach (var tile in tiles)
            tile.SetTileType(play.FreeKind);
        return (play, tiles, play.World.Find("ChainCount")!.GetComponent<ChainBadge>()!);
    }

    [Theory]
    [MemberData(nameof(Chains))]
    public void Dragging_shows_the_chain_so_far_beside_the_pointer_until_it_clears(string scene, (int Line, int Slot)[] path, string worth, string nextTier, int points)
    {
        var (play, tiles, chain) = Painted(scene, path);
        play.PointAt(tiles[0]);
        play.Input.PressButton();
        play.Step();
        Assert.Equal("1 fish  +10", chain.label!.Text);
        // One step for each fish lets the game see the pointer on it; a single jump to the end
        // would pass over those between.
        foreach (var tile in tiles.Skip(1))
        {
            play.Input.MovePointer(play.ScreenPoint(tile));
            play.Step();
        }

        var badge = chain.badge!;
        Assert.True(badge.GameObject.ActiveSelf);
        Assert.Equal(worth, chain.label.Text);
        Assert.Equal(nextTier, chain.nextTier!.Text);
        var pointer = play.ScreenPoint(tiles[^1]);
        AssertBeside(badge.ScreenRect, pointer, play.World.Screen.Height);
        // Heading across the board, it rides on the side behind the hand, off the fish ahead.
        var heading = pointer.X - play.ScreenPoint(tiles[0]).X;
        // A chain that runs nearly straight up or down has no side behind the hand, so within one
        // pixel the side is not checked.
        if (MathF.Abs(heading) > 1f)
            Assert.Equal(heading > 0f, badge.ScreenRect.Center.X < pointer.X);

        play.Input.ReleaseButton();
        play.Step();
        Assert.False(badge.GameObject.ActiveSelf);
        Assert.Equal(points, play.Score);
    }

    [Theory]
    [MemberData(nameof(Chains))]
    public void A_chain_held_on_the_keys_shows_beside_the_ring(string scene, (int Line, int Slot)[] path, string worth, string nextTier, int points)
    {
        var (play, _, chain) = Painted(scene, path);
        play.MoveCursorTo(path[0].Line, path[0].Slot);
        // Moving the ring alone shows no badge; the chain starts when Space is held.
        Assert.False(chain.badge!.GameObject.ActiveSelf);
        play.Input.PressKey(Key.Space);
        play.Step();
        foreach (var (line, slot) in path.Skip(1))
            play.MoveCursorTo(line, slot);

        Assert.True(chain.badge.GameObject.ActiveSelf);
        Assert.Equal(worth, chain.label!.Text);
        Assert.Equal(nextTier, chain.nextTier!.Text);
        AssertBeside(chain.badge.ScreenRect, play.ScreenPoint(play.Cursor().Tile!), play.World.Screen.Height);

        play.Input.ReleaseKey(Key.Space);
        play.Step();
        Assert.False(chain.badge.GameObject.ActiveSelf);
        Assert.Equal(points, play.Score);
    }

    /// <summary>
    /// Measures from the hand to the nearest edge of the badge. With the badge from 100 to 150
    /// across and the hand at 170, dx is 20; between the edges it is 0. In a window 720 high the
    /// limit is 0.08 * 720 + 10 = 67.6 pixels.
    /// </summary>
    private static void AssertBeside(UiRect badge, Vector2 hand, int height)
    {
        Assert.False(badge.Contains(hand), $"the badge covers the hand at {hand}");
        var dx = Math.Max(Math.Max(badge.X - hand.X, 0f), hand.X - (badge.X + badge.Width));
        var dy = Math.Max(Math.Max(badge.Y - hand.Y, 0f), hand.Y - (badge.Y + badge.Height));
        Assert.InRange(MathF.Sqrt(dx * dx + dy * dy), 0f, 0.08f * height + 10f);
    }
}
