using System.Numerics;
using Shoal.Engine.Scenes;

namespace Shoal.Engine.Rendering;

/// <summary>Light shining along the object's local -Z; lit surfaces get ambient plus diffuse shading.</summary>
public sealed class DirectionalLight : Component, IRegistered, IWorldListed
{
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    public float Ambient { get; set; } = 0.35f;

    int IRegistered.RegistrySlot { get; set; } = -1;

    void IWorldListed.AddTo(World world) => world.Lights.Add(this);

    void IWorldListed.RemoveFrom(World world) => world.Lights.Remove(this);

    public Vector3 Direction => -Transform.Forward;

    /// <summary>Brightness, 0 to 1 and beyond, of a surface facing <paramref name="normal"/>.</summary>
    public float Shade(Vector3 normal) => Ambient + Intensity * MathF.Max(0f, Vector3.Dot(Vector3.Normalize(normal), -Direction));
}
