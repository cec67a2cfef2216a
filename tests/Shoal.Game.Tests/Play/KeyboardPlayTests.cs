/*
 * Checks that playing by keys matches playing by mouse. The comparing tests build two boards from
 * the same scene and seed, paint them alike with Painted, play one with the pointer and the other
 * through BoardCursor, then compare the cells cleared and the score. Painted has to run before any
 * play, because Cleared names a fish by the cell it held at that moment. The other tests walk the
 * cursor over the board, hold an arrow against the edge and switch between mouse and keys.
 */
using System.Numerics;
using Shoal.Engine.Input;
using Shoal.Game.Puzzle.Board;

namespace Shoal.Game.Tests.Play;

public sealed class KeyboardPlayTests
{
    public static TheoryData<string, int> Boards => new() { { "Game1", 3 }, { "Game3", 3 }, { "Game1", 11 }, { "Game3", 11 } };

    // On the tube the keys reach a line by turning it to the front, where the mouse can tap it too;
    // the flat wall is in view whole, and the keys walk across it.
    [Theory]
    [MemberData(nameof(Boards))]
    public void Every_fish_the_mouse_can_tap_the_keyboard_cursor_can_reach(string scene, int seed)
    {
        var play = new PuzzlePlay(scene, seed);
        var cursor = play.Cursor();
        // Taken before any turning, so on the tube it holds what can be tapped from the starting
        // position, while on the flat wall it must be the whole board.
        var tappable = play.Grid.items.Where(play.MouseCanTap).ToHashSet();
        if (!play.Grid.isTube)
            Assert.Equal(play.Grid.items.Length, tappable.Count);
        Assert.NotEmpty(tappable);

        var reached = new HashSet<Tile>();
        var lines = new HashSet<int>();
        while (lines.Count < play.Grid.lineList.Length)
        {
            var line = play.Grid.isTube ? NextLine(play, lines) : Enumerable.Range(0, play.Grid.lineList.Length).First(l => !lines.Contains(l));
            lines.Add(line);
            // From 0 the cursor climbs to 5 and comes back to 3, so both Up and Down are used and
            // the slots between are passed on the way.
            foreach (var slot in new[] { 0, 5, 3 })
            {
                play.MoveCursorTo(line, slot);
                var tile = Assert.IsType<Tile>(cursor.Tile);
                Assert.Same(play.At(line, slot), tile);
                // What the keys point at is a fish in view, one the mouse could tap as well.
                Assert.True(play.MouseCanTap(tile));
                reached.UnionWith(play.Slots(line));
            }
        }
        // Assert.Subset takes the larger set first: the tappable fish have to be among those
        // reached.
        Assert.Subset(reached, tappable);
        Assert.Equal(play.Grid.items.Length, reached.Count);
    }

    private static int NextLine(PuzzlePlay play, HashSet<int> done)
    {
        var cursor = play.Cursor();
        if (!done.Contains(cursor.Line))
            return cursor.Line;
        // Turns until the cursor stands on a line not yet done, and fails if a limited number of
        // frames brings none. The line is read again afterwards, since one more step follows the
        // release of the key.
        KeyboardPlay.TurnUntil(play, () => !done.Contains(cursor.Line));
        return cursor.Line;
    }

    public static TheoryData<string, int, int> TapTargets => new()
    {
        { "Game1", 0, 2 }, { "Game1", 3, 5 }, { "Game1", 33, 0 },
        { "Game3", 0, 0 }, { "Game3", 14, 5 }, { "Game3", 7, 3 },
    };

    [Theory]
    [MemberData(nameof(TapTargets))]
    public void Enter_on_a_fish_clears_and_scores_the_same_group_as_a_mouse_tap_on_it(string scene, int line, int slot)
    {
        var (byMouse, mouseSlots) = Painted(scene, [(line, slot)], groupSize: 5);
        Assert.Empty(Cleared(byMouse, mouseSlots));
        byMouse.Tap(byMouse.At(line, slot));
        var (byKeys, keySlots) = Painted(scene, [(line, slot)], groupSize: 5);
        byKeys.MoveCursorTo(line, slot);
        byKeys.PressKey(Key.Enter);

        var cleared = Cleared(byMouse, mouseSlots);
        Assert.Equal(5, cleared.Count);
        Assert.Contains((line, slot), cleared);
        Assert.Equal(cleared, Cleared(byKeys, keySlots));
        Assert.Equal(100, byMouse.Score);
        Assert.Equal(byMouse.Score, byKeys.Score);
    }

    /// <summary>
    /// Three fish give 60 points and four give 80, which is 20 each, but six give 300 rather than
    /// 120, so the longer chain earns more per fish.
    /// </summary>
    public static TheoryData<string, (int Line, int Slot)[], int> Chains => new()
    {
        { "Game2", [(0, 1), (0, 2), (0, 3)], 60 },
        { "Game2", [(0, 5), (0, 4), (0, 3), (0, 2), (0, 1), (0, 0)], 300 },
        { "Game4", [(6, 2), (6, 3), (7, 3), (8, 3)], 80 },
    };

    // In drag mode a held Space is the held button: the cursor's path is the pointer's.
    [Theory]
    [MemberData(nameof(Chains))]
    public void Holding_space_while_the_cursor_moves_chains_like_a_mouse_drag_and_letting_go_ends_it(string scene, (int Line, int Slot)[] path, int points)
    {
        // PaintApart leaves the free kind unused, so with a group of one the path's own cells are
        // the only fish of that kind.
        var (byMouse, mouseSlots) = Painted(scene, path, groupSize: 1);
        byMouse.Drag(path.Select(p => byMouse.At(p.Line, p.Slot)).ToList());
        var (byKeys, keySlots) = Painted(scene, path, groupSize: 1);
        // The cursor reaches the first cell before Space goes down, so the way there is not part
        // of the chain.
        byKeys.MoveCursorTo(path[0].Line, path[0].Slot);
        byKeys.Input.PressKey(Key.Space);
        byKeys.Step();
        foreach (var (line, slot) in path.Skip(1))
        {
            byKeys.MoveCursorTo(line, slot);
            Assert.Equal(0, byKeys.Score);
        }
        byKeys.Input.ReleaseKey(Key.Space);
        byKeys.Step();

        Assert.Equal(path.ToHashSet(), Cleared(byMouse, mouseSlots));
        Assert.Equal(path.ToHashSet(), Cleared(byKeys, keySlots));
        Assert.Equal(byMouse.Score, byKeys.Score);
        Assert.Equal(points, byKeys.Score);
    }

    /// <summary>
    /// The tube is tried with Up alone, as Left and Right turn it round and meet no edge.
    /// </summary>
    public static TheoryData<string, Key, string> Holds => new()
    {
        { "Game3", Key.Up, "top" },
        { "Game3", Key.Down, "bottom" },
        { "Game3", Key.Right, "right" },
        { "Game3", Key.Left, "left" },
        { "Game1", Key.Up, "top" },
    };

    // A held arrow steps once, then on by itself as a typing key does, and stops at the edge of the board.
    [Theory]
    [MemberData(nameof(Holds))]
    public void A_held_arrow_walks_the_cursor_to_the_edge_and_no_further(string scene, Key key, string edge)
    {
        var play = new PuzzlePlay(scene);
        var cursor = play.Cursor();
        play.Step();
        var (line, slot) = (cursor.Line, cursor.Slot);
        // Left and right are judged by where the lines stand on the screen, not by their index.
        var byScreen = Enumerable.Range(0, play.Grid.lineList.Length).OrderBy(l => play.ScreenPoint(play.At(l, 0)).X).ToList();

        play.Input.PressKey(key);
        // Just short of the first repeat, the held key has moved the cursor one step, in line or
        // in slot, whichever it drives.
        play.Run(BoardCursor.FirstRepeatSeconds - 0.05f);
        Assert.Equal(1, Math.Abs(cursor.Line - line) + Math.Abs(cursor.Slot - slot));
        play.Run(2.5f);
        play.Input.ReleaseKey(key);
        play.Step();

        var expected = edge switch
        {
            "top" => (line, Line.SlotCount - 1),
            "bottom" => (line, 0),
            "right" => (byScreen[^1], slot),
            _ => (byScreen[0], slot),
        };
        Assert.Equal(expected, (cursor.Line, cursor.Slot));
    }

    [Fact]
    public void The_mouse_hides_the_cursor_and_the_next_key_only_brings_it_back_with_its_group_previewed()
    {
        var (play, _) = Painted("Game1", [(0, BoardCursor.StartSlot)], groupSize: 3);
        var cursor = play.Cursor();
        var preview = play.World.Find("GroupPreview")!.GetComponent<GroupPreview>()!;
        play.Step();
        Assert.Equal((0, BoardCursor.StartSlot, true), (cursor.Line, cursor.Slot, cursor.IsShown));
        Assert.Equal(3, preview.ShownCount);

        play.Input.MovePointer(new Vector2(4f, 4f));
        play.Step(2);
        Assert.False(cursor.IsShown);
        Assert.Equal(0, preview.ShownCount);

        // This key is spent on bringing the cursor back: the score stays at 0, and the Space below
        // clears the three fish for 60.
        play.PressKey(Key.Enter);
        Assert.True(cursor.IsShown);
        Assert.Equal(3, preview.ShownCount);
        Assert.Equal(0, play.Score);

        play.PressKey(Key.Space);
        Assert.Equal(60, play.Score);
    }

    /// <summary>A board with no two neighbours alike but for a group of <paramref name="groupSize"/> (or the given cells, one kind) at the first cell.</summary>
    private static (PuzzlePlay Play, Dictionary<Tile, (int, int)> Slots) Painted(string scene, (int Line, int Slot)[] cells, int groupSize)
    {
        var play = new PuzzlePlay(scene);
        play.PaintApart();
        // With one cell and a size of five, the group grows from that cell and the loop below
        // changes nothing. With a path and a size of one, the loop gives the remaining cells the
        // same kind.
        play.MakeGroup(play.At(cells[0].Line, cells[0].Slot), groupSize);
        foreach (var (line, slot) in cells)
            play.At(line, slot).SetTileType(play.FreeKind);
        var slots = play.Grid.items.ToDictionary(t => t, t => (t.lineScript!.idx, t.idx));
        return (play, slots);
    }

    // Cleared fish wait, hidden, to drop back in: where each stood before is remembered from the start.
    private static HashSet<(int, int)> Cleared(PuzzlePlay play, Dictionary<Tile, (int, int)> slots) =>
        play.Grid.items.Where(t => t.isMove).Select(t => slots[t]).ToHashSet();
}
