using System.Numerics;
using Shoal.Engine.Input;
using Shoal.Engine.Scenes;
using Shoal.Game.Golf;
using Shoal.Game.Puzzle.Board;
using Shoal.Game.Shared.Progress;

namespace Shoal.Testing;

/// <summary>
/// A player scripted by a seed that plays only through pointer input, as a recording needs: it taps or drags the fish of
/// the biggest groups it sees, or strikes the golf ball whenever it rests. The board and the ball are only looked at.
/// Each gesture takes a few frames, stepped by <paramref name="step"/>.
/// </summary>
public sealed class InputPlayer(World world, ScriptedInput input, int seed, Action step)
{
    private readonly Random _random = new(seed);
    private readonly GroupFinder _groups = new();

    /// <summary>Strikes the ball at a seeded drag when it lies still in a round; otherwise does nothing.</summary>
    public void StrikeWhenResting()
    {
        if (GameManager.Instance is not { GameState: GameState.Playing } round || round.playerController is not { canDrag: true } ball
            || ball.myRB is not { } body || body.Velocity.Length() > 0.01f)
            return;
        var drag = new Vector2(_random.Next(-260, -60), _random.Next(40, 220));
        var from = new Vector2(640f, 200f);
        input.MovePointer(from);
        step();
        input.PressButton();
        step();
        for (var i = 1; i <= 6; i++)
        {
            input.MovePointer(from + drag * i / 6f);
            step();
        }
        input.ReleaseButton();
        step();
    }

    /// <summary>Taps the biggest group facing the camera, or drags across a few of its fish on a board played by dragging.</summary>
    public void PlayFish()
    {
        if (world.Find("Grid")?.GetComponent<Grid>() is not { lineList.Length: > 0 } grid || world.MainCamera is not { } camera)
            return;
        var best = (Tile: (Tile?)null, Size: 0);
        foreach (var line in grid.lineList)
        {
            foreach (var tile in line.items)
            {
                var screen = camera.WorldToScreenPoint(tile.Transform.Position);
                // Faces the camera and lies on the screen: a tap there reaches it.
                if (screen.Z <= 0f || screen.X < 0f || screen.Y < 0f || screen.X > world.Screen.Width || screen.Y > world.Screen.Height
                    || tile.Transform.Position.Z < -0.5f)
                    continue;
                var size = _groups.Find(grid, tile).Count + _random.Next(0, 2);
                if (size > best.Size)
                    best = (tile, size);
            }
        }
        if (best.Tile is not { } chosen)
            return;
        input.MovePointer(ScreenPoint(camera, chosen));
        step();
        input.PressButton();
        step();
        if (!grid.isAuto)
        {
            foreach (var next in _groups.Find(grid, chosen).Skip(1).Take(3).ToList())
            {
                input.MovePointer(ScreenPoint(camera, next));
                step();
            }
        }
        input.ReleaseButton();
        step();
    }

    private static Vector2 ScreenPoint(Engine.Cameras.Camera camera, Tile tile)
    {
        var screen = camera.WorldToScreenPoint(tile.Transform.Position);
        return new Vector2(screen.X, screen.Y);
    }
}
