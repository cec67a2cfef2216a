using System.Numerics;
using Shoal.Engine.Cameras;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;

namespace Shoal.Game.Puzzle.Board;

/// <summary>Where a fish appears on screen: the square its hexagon fits in, in window pixels.</summary>
public static class TileFootprint
{
    /// <summary>How far a fish reaches from its centre, in world units.</summary>
    public const float Reach = 0.5f;

    public static UiRect Of(Camera camera, Vector3 centre, float reach = Reach)
    {
        var middle = Flat(camera.WorldToScreenPoint(centre));
        var radius = Vector2.Distance(middle, Flat(camera.WorldToScreenPoint(centre + camera.Transform.Up * reach)));
        return new UiRect(middle - new Vector2(radius), new Vector2(2f * radius));
    }

    /// <summary>Whether the fish's face is turned towards the camera rather than round the back of the tube.</summary>
    public static bool FacesCamera(Camera camera, Transform tile)
    {
        var outwards = Vector3.Transform(Vector3.UnitY, tile.Rotation);
        return Vector3.Dot(outwards, camera.Transform.Position - tile.Position) > 0f;
    }

    private static Vector2 Flat(Vector3 screen) => new(screen.X, screen.Y);
}
