using Raylib_cs;
using EngineColor = Shoal.Engine.Rendering.Color;

namespace Shoal.Bench.Window.Baselines;

/// <summary>
/// What the game drew in one frame, read from its live scene: the camera, the meshes' triangles, the
/// blended quads from back to front (sprites, trails, particles and texts), the interface's element boxes,
/// and the pixels the game's renderer shaded for it all and for the background and interface alone.
/// </summary>
public sealed class RecordedFrame
{
    public required Camera3D View { get; init; }
    public required float NearClip { get; init; }
    public required float FarClip { get; init; }
    public required EngineColor ClearColor { get; init; }
    public required MeshTriangles[] Meshes { get; init; }
    public required RecordedQuad[] Quads { get; init; }
    public required Rectangle[] InterfaceBoxes { get; init; }
    public required int Particles { get; init; }
    public required int Texts { get; init; }

    /// <summary>Blended quads the game's renderer drew: the recorded quads should be as many.</summary>
    public int GameQuads { get; set; }

    /// <summary>Pixels shaded by the game's whole frame.</summary>
    public long GamePixels { get; set; }

    /// <summary>Pixels shaded by the game drawing only its background and interface.</summary>
    public long GameBackgroundAndInterfacePixels { get; set; }

    /// <summary>Pixels of the plain interface band the baseline adds so its interface covers as much as the game's.</summary>
    public float InterfaceFill { get; set; }
}

/// <summary>A mesh's triangles in world space, in its material colour.</summary>
public sealed record MeshTriangles(System.Numerics.Vector3[] Corners, EngineColor Color, bool DoubleSided);
