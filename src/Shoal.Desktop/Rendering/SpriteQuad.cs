using System.Numerics;

namespace Shoal.Desktop.Rendering;

/// <summary>
/// A sprite's corners in world space, wound top-left, bottom-left, bottom-right, top-right as seen
/// from its front, and the normal of the side the viewer sees (for lighting).
/// </summary>
internal readonly record struct SpriteQuad(Vector3 TopLeft, Vector3 BottomLeft, Vector3 BottomRight, Vector3 TopRight, Vector3 Center, Vector3 Normal)
{
    /// <summary>
    /// Builds the quad of <paramref name="size"/> in the local XY plane of <paramref name="localToWorld"/>
    /// (row vectors), or facing the viewer for a billboard.
    /// </summary>
    public static QuadVisibility Build(in Matrix4x4 localToWorld, Vector2 size, bool billboard, bool doubleSided, in ViewPoint view, out SpriteQuad quad)
    {
        quad = default;
        var axisX = new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13);
        var axisY = new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23);
        var axisZ = new Vector3(localToWorld.M31, localToWorld.M32, localToWorld.M33);
        var center = localToWorld.Translation;
        // Mirrored objects (a negative scale) keep their front where their local +Z points.
        var handedness = Vector3.Dot(axisX, Vector3.Cross(axisY, axisZ)) < 0f ? -1f : 1f;

        Vector3 halfX, halfY, normal;
        if (billboard)
        {
            halfX = view.Right * (axisX.Length() * size.X * 0.5f * handedness);
            halfY = view.Up * (axisY.Length() * size.Y * 0.5f);
            normal = -view.Forward;
        }
        else
        {
            halfX = axisX * (size.X * 0.5f);
            halfY = axisY * (size.Y * 0.5f);
            normal = Vector3.Cross(axisX, axisY) * handedness;
        }
        var normalLength = normal.Length();
        if (halfX.LengthSquared() < 1e-14f || halfY.LengthSquared() < 1e-14f || normalLength < 1e-12f || !float.IsFinite(normalLength))
            return QuadVisibility.Degenerate;
        normal /= normalLength;

        if (!billboard && Vector3.Dot(normal, view.TowardViewer(center)) <= 0f)
        {
            if (!doubleSided)
                return QuadVisibility.FacingAway;
            normal = -normal;
        }
        quad = new SpriteQuad(center - halfX + halfY, center - halfX - halfY, center + halfX - halfY, center + halfX + halfY, center, normal);
        return QuadVisibility.Visible;
    }
}
