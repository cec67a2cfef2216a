using System.Numerics;
using Raylib_cs;
using Shoal.Engine.Cameras;

namespace Shoal.Desktop.Rendering;

/// <summary>The engine camera as Raylib's: same place, view direction, up, and field of view.</summary>
public static class RaylibCamera
{
    public static Camera3D From(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var position = camera.Transform.Position;
        return new Camera3D
        {
            Position = position,
            Target = position + camera.Forward,
            Up = Vector3.Normalize(Vector3.Transform(Vector3.UnitY, camera.Transform.Rotation)),
            // Raylib's orthographic "fovy" is the view's full height in world units.
            FovY = camera.Orthographic ? camera.OrthographicSize * 2f : camera.FieldOfView,
            Projection = camera.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
        };
    }
}
