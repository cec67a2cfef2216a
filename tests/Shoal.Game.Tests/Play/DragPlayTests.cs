/*
 * Plays the drag mode of Game2 with a simulated pointer and checks what ends a chain, where its
 * fish go and what it scores. DragScene paints the board, and DragOver presses on the first fish
 * and moves over the rest, one step each. It leaves the button held, so a test that needs a
 * release does it itself.
 */
using System.Numerics;
using Shoal.Game.Puzzle.Board;

namespace Shoal.Game.Tests.Play;

public sealed class DragPlayTests
{
    private static PuzzlePlay DragScene()
    {
        var play = new PuzzlePlay("Game2");
        play.PaintApart();
        return play;
    }

    private static void DragOver(PuzzlePlay play, params Tile[] path)
    {
        play.PointAt(path[0]);
        play.Input.PressButton();
        play.Step();
        foreach (var tile in path.Skip(1))
        {
            play.Input.MovePointer(play.ScreenPoint(tile));
            play.Step();
        }
    }

    [Fact]
    public void Leaving_the_kind_clears_and_scores_the_chain_and_leaves_the_other_fish_alone()
    {
        var play = DragScene();
        var chain = new[] { play.At(0, 1), play.At(0, 2), play.At(0, 3) };
        foreach (var tile in chain)
            tile.SetTileType(play.FreeKind);
        var other = play.At(0, 4);

        // The fourth fish is of another kind, and reaching it ends the chain with the button still
        // down.
        DragOver(play, [.. chain, other]);

        Assert.Empty(play.Grid.choiceList);
        Assert.False(play.Grid.isDrag);
        Assert.False(play.Grid.isInput);
        Assert.False(other.choiceRenderer!.Enabled);
        // Cleared fish return at the far end of their six-slot line, here in slots 3 to 5, in an
        // order left open. Those remaining close up, so the fish from slot 4 moves to slot 1.
        Assert.Equal(chain.ToHashSet(), play.Slots(0)[3..].ToHashSet());
        Assert.Same(other, play.Slots(0)[1]);
        Assert.Equal(60, play.Score);
        Assert.Same(play.Panels.MultipleFishSound, Assert.Single(play.Sounds));
    }

    [Fact]
    public void Coming_back_onto_the_chain_clears_it()
    {
        var play = DragScene();
        var chain = new[] { play.At(0, 1), play.At(0, 2) };
        foreach (var tile in chain)
            tile.SetTileType(play.FreeKind);

        // The button is still down here as well: returning to the first fish is what clears the
        // two.
        DragOver(play, chain[0], chain[1], chain[0]);

        Assert.False(play.Grid.isDrag);
        Assert.Equal(chain.ToHashSet(), play.Slots(0)[4..].ToHashSet());
    }

    [Fact]
    public void Pressing_and_releasing_on_one_fish_clears_it_as_a_single_fish()
    {
        var play = DragScene();
        var fish = play.At(0, 2);

        DragOver(play, fish);
        Assert.True(fish.choiceRenderer!.Enabled);
        play.Input.ReleaseButton();
        play.Step();

        Assert.Same(fish, play.Slots(0)[5]);
        Assert.Equal(10, play.Score);
        Assert.Same(play.Panels.SingleClickFishSound, Assert.Single(play.Sounds));
    }

    [Fact]
    public void Releasing_with_an_empty_chain_still_resorts_every_line_and_rests_input()
    {
        var play = DragScene();
        // Copied before the release, so that a later reordering of the lines cannot change what is
        // compared.
        var before = play.Grid.lineList.Select(l => l.items.ToArray()).ToArray();
        // This point touches no fish, so the chain is empty on release.
        play.Input.MovePointer(new Vector2(20f, 700f));
        play.Input.PressButton();
        play.Step();
        play.Input.ReleaseButton();
        play.Step();

        Assert.False(play.Grid.isInput);
        Assert.Equal(0, play.Score);
        Assert.Empty(play.Sounds);
        // Input rests after the release even though nothing was cleared, and is back within a
        // second.
        play.Run(1f);
        Assert.True(play.Grid.isInput);
        for (var i = 0; i < before.Length; i++)
        {
            Assert.Equal(before[i], play.Slots(i));
            foreach (var tile in before[i])
                Assert.Equal(tile.SlotPosition(tile.idx), tile.Transform.LocalPosition);
        }
    }

    [Fact]
    public void A_paused_level_still_lets_a_drag_chain()
    {
        var play = DragScene();
        // The pause flag alone does not stop a chain from starting.
        play.Levels._paused = true;
        var fish = play.At(0, 2);

        DragOver(play, fish);

        Assert.Same(fish, Assert.Single(play.Grid.choiceList));
        Assert.True(fish.choiceRenderer!.Enabled);
    }
}
