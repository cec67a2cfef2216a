using Shoal.Engine.Input;

namespace Shoal.Game.Tests.Play;

/// <summary>Left and Right move the keyboard's ring to the line beside it on screen, whichever way the tube stands.</summary>
public sealed class CursorSidewaysTests
{
    public static TheoryData<string, int, Key> Cases()
    {
        var cases = new TheoryData<string, int, Key>();
        foreach (var scene in new[] { "Game2", "Game4" })
        {
            foreach (var turn in new[] { 0, 25, 70 })
            {
                cases.Add(scene, turn, Key.Left);
                cases.Add(scene, turn, Key.Right);
            }
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_arrow_moves_the_ring_to_the_line_beside_it_on_screen(string scene, int turnFrames, Key key)
    {
        var play = new PuzzlePlay(scene, 3);
        var cursor = play.Cursor();
        // The tube turned some way first, with the on-screen arrow.
        for (var i = 0; i < turnFrames; i++)
            play.Grid.RotateLeft();
        play.PressKey(Key.Up);
        var from = cursor.Line;
        var expected = Beside(play, from, key == Key.Left ? -1 : 1);

        if (play.Grid.isTube)
        {
            // Held until the ring has left its line, as a player holds an arrow on the tube.
            play.Input.PressKey(key);
            for (var frame = 0; frame < 120 && cursor.Line == from; frame++)
                play.Step();
            play.Input.ReleaseKey(key);
            play.Step();
        }
        else
        {
            play.PressKey(key);
        }

        Assert.Equal(expected, cursor.Line);
    }

    // The line nearest the given line on that side of it on the screen.
    private static int Beside(PuzzlePlay play, int line, int side)
    {
        var lines = play.Grid.lineList;
        float X(int l) => play.Camera.WorldToScreenPoint(lines[l].Transform.Position).X;
        int[] neighbours = [(line + 1) % lines.Length, (line - 1 + lines.Length) % lines.Length];
        return neighbours.Where(n => n != line && (play.Grid.isTube || Math.Abs(n - line) == 1))
            .Single(n => MathF.Sign(X(n) - X(line)) == side);
    }
}
