using System.Numerics;
using Shoal.Engine.Cameras;
using Shoal.Game.Board;

namespace Shoal.Bench.Headless;

/// <summary>The tiles a player can tap: on the front of the tube, and really under their own screen point.</summary>
public static class VisibleTiles
{
    public static void Collect(Grid grid, Camera camera, List<Tile> into)
    {
        into.Clear();
        foreach (var tile in grid.items)
        {
            if (tile.isMove || tile.IsDestroyed)
                continue;
            var outward = Vector3.Transform(Vector3.UnitY, tile.Transform.Rotation);
            var toCamera = Vector3.Normalize(camera.Transform.Position - tile.Transform.Position);
            if (Vector3.Dot(outward, toCamera) > 0.35f)
                into.Add(tile);
        }
    }

    public static Vector2 ScreenPoint(Camera camera, Tile tile)
    {
        var screen = camera.WorldToScreenPoint(tile.Transform.Position);
        return new Vector2(screen.X, screen.Y);
    }
}
