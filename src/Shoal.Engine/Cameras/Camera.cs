using System.Numerics;
using Shoal.Engine.Collision;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;

namespace Shoal.Engine.Cameras;

/// <summary>
/// A camera looking along its object's local -Z with local +Y up. Screen points are window pixels
/// with the origin at the top left; screen z is the distance in front of the camera.
/// </summary>
public sealed class Camera : Component, IRegistered, IWorldListed
{
    public bool Orthographic { get; set; }

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Half the view's height in world units (orthographic).</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;

    public Color BackgroundColor { get; set; } = new(0.05f, 0.15f, 0.3f);

    /// <summary>Drawn behind everything, covering the view, when set.</summary>
    public Sprite? Background { get; set; }

    int IRegistered.RegistrySlot { get; set; } = -1;

    void IWorldListed.AddTo(World world) => world.Cameras.Add(this);

    void IWorldListed.RemoveFrom(World world) => world.Cameras.Remove(this);

    public float Aspect => World.Screen.Aspect;

    public Matrix4x4 ViewMatrix
    {
        get
        {
            // Scale would distort the view, so only position and rotation count.
            var placement = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            return Matrix4x4.Invert(placement, out var view) ? view : Matrix4x4.Identity;
        }
    }

    public Matrix4x4 ProjectionMatrix => Orthographic
        ? Matrix4x4.CreateOrthographic(2f * OrthographicSize * Aspect, 2f * OrthographicSize, NearClip, FarClip)
        : Matrix4x4.CreatePerspectiveFieldOfView(FieldOfView * MathF.PI / 180f, Aspect, NearClip, FarClip);

    public Matrix4x4 ViewProjection => ViewMatrix * ProjectionMatrix;

    public Vector3 Forward => Vector3.Normalize(Vector3.Transform(-Vector3.UnitZ, Transform.Rotation));

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjection);
        var w = MathF.Abs(clip.W) < 1e-9f ? 1e-9f : clip.W;
        var screen = World.Screen;
        var x = (clip.X / w + 1f) * 0.5f * screen.Width;
        var y = (1f - clip.Y / w) * 0.5f * screen.Height;
        return new Vector3(x, y, Vector3.Dot(world - Transform.Position, Forward));
    }

    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var near = Unproject(screenPoint, 0f);
        var far = Unproject(screenPoint, 1f);
        return new Ray(near, far - near);
    }

    /// <summary>The world point under a screen point, <paramref name="screen"/>.Z units in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var ray = ScreenPointToRay(new Vector2(screen.X, screen.Y));
        var forward = Forward;
        var along = Vector3.Dot(ray.Direction, forward);
        var startDepth = Vector3.Dot(ray.Origin - Transform.Position, forward);
        return ray.GetPoint((screen.Z - startDepth) / along);
    }

    private Vector3 Unproject(Vector2 screenPoint, float depth)
    {
        var screen = World.Screen;
        var ndc = new Vector4(
            screenPoint.X / screen.Width * 2f - 1f,
            1f - screenPoint.Y / screen.Height * 2f,
            depth,
            1f);
        Matrix4x4.Invert(ViewProjection, out var inverse);
        var world = Vector4.Transform(ndc, inverse);
        return new Vector3(world.X, world.Y, world.Z) / world.W;
    }
}
