using System.Numerics;
using Shoal.Engine.Mathematics;

namespace Shoal.Game.Scenes;

/// <summary>How a cell's pictures sit on the tile: facing out of the tube, the fish upright along its axis.</summary>
public static class TileLayout
{
    /// <summary>Hexagons stand a little apart so each reads on its own.</summary>
    public static readonly Vector2 HexagonSize = new(0.9f, 0.9f);
    public static readonly Vector2 FishSize = new(0.74f, 0.74f);

    /// <summary>
    /// A picture lies in its local XY plane facing +Z; on a tile it must face the tile's +Y (out of the
    /// tube) with its top along the tile's +Z (up the tube): X to -X, Y to Z, Z to Y.
    /// </summary>
    public static readonly Quaternion FaceOutwards = Orientation.FromAxes(-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);

    /// <summary>Small lifts off the hexagon so the fish and the highlight draw over it.</summary>
    public const float FishLift = 0.02f;
    public const float HighlightLift = 0.04f;
}
