using System.Numerics;
using Shoal.Engine.Cameras;

namespace Shoal.Desktop.Rendering;

/// <summary>Where the camera is and which way its axes point, in world space.</summary>
internal readonly record struct ViewPoint(Vector3 Position, Vector3 Forward, Vector3 Right, Vector3 Up, bool Orthographic)
{
    public static ViewPoint Of(Camera camera)
    {
        var rotation = camera.Transform.Rotation;
        return new ViewPoint(
            camera.Transform.Position,
            camera.Forward,
            Vector3.Normalize(Vector3.Transform(Vector3.UnitX, rotation)),
            Vector3.Normalize(Vector3.Transform(Vector3.UnitY, rotation)),
            camera.Orthographic);
    }

    /// <summary>Distance in front of the camera along its view axis.</summary>
    public float DepthOf(Vector3 point) => Vector3.Dot(point - Position, Forward);

    /// <summary>The direction from <paramref name="point"/> towards the viewer.</summary>
    public Vector3 TowardViewer(Vector3 point) => Orthographic ? -Forward : Position - point;
}
