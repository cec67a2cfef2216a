using Shoal.Engine.Input;
using Shoal.Game.Puzzle.Board;

namespace Shoal.Game.Tests.Play;

/// <summary>Hands on the keyboard for a puzzle in play: the cursor, moved and pressed through the scripted keys.</summary>
internal static class KeyboardPlay
{
    public static BoardCursor Cursor(this PuzzlePlay play) => play.World.Find("BoardCursor")!.GetComponent<BoardCursor>()!;

    /// <summary>Whether a pointer over the fish's middle would find that fish, as a mouse tap does.</summary>
    public static bool MouseCanTap(this PuzzlePlay play, Tile tile)
    {
        var ray = play.Camera.ScreenPointToRay(play.ScreenPoint(tile));
        return play.World.Raycast(ray, Grid.RayLength, out var hit) && hit.GameObject.GetComponent<Tile>() == tile;
    }

    /// <summary>Brings the cursor onto line <paramref name="line"/>, slot <paramref name="slot"/> with the arrows alone.</summary>
    public static void MoveCursorTo(this PuzzlePlay play, int line, int slot)
    {
        var cursor = play.Cursor();
        Assert.True(cursor.IsShown);
        if (play.Grid.isTube)
            TurnUntil(play, () => cursor.Line == line);
        else
            StepAcross(play, line);
        while (cursor.Slot != slot)
            play.PressKey(cursor.Slot < slot ? Key.Up : Key.Down);
        Assert.Equal((line, slot), (cursor.Line, cursor.Slot));
    }

    /// <summary>Holds Right until <paramref name="reached"/>, at most once round the tube.</summary>
    public static void TurnUntil(PuzzlePlay play, Func<bool> reached)
    {
        if (reached())
            return;
        play.Input.PressKey(Key.Right);
        for (var frame = 0; frame < 1200 && !reached(); frame++)
            play.Step();
        play.Input.ReleaseKey(Key.Right);
        play.Step();
        Assert.True(reached());
    }

    // As a player does: towards where the line stands on the screen.
    private static void StepAcross(PuzzlePlay play, int line)
    {
        var cursor = play.Cursor();
        for (var presses = 0; cursor.Line != line; presses++)
        {
            Assert.InRange(presses, 0, play.Grid.lineList.Length);
            var there = play.ScreenPoint(play.At(line, 0)).X;
            var here = play.ScreenPoint(play.At(cursor.Line, 0)).X;
            play.PressKey(there > here ? Key.Right : Key.Left);
        }
    }
}
