using System.Numerics;
using Shoal.Engine.Scenes;

namespace Shoal.Game.Puzzle.Board;

/// <summary>Where a flat marker (an outline, the keyboard ring) lies on a fish: just above its face, turned to face out.</summary>
public static class TileMarker
{
    /// <summary>Lays <paramref name="marker"/> over a fish centred at <paramref name="centre"/>, turned by <paramref name="tileRotation"/>.</summary>
    public static void Place(Transform marker, Vector3 centre, Quaternion tileRotation, Quaternion pictureRotation, float lift)
    {
        marker.Rotation = tileRotation * pictureRotation;
        marker.Position = centre + Vector3.Transform(Vector3.UnitY * lift, tileRotation);
    }
}
