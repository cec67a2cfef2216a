using System.Numerics;

namespace Shoal.Engine.Rendering;

/// <summary>
/// A picture on a quad in the object's local XY plane, facing its local +Z, centred on the object.
/// Drawn tinted by the material colour times <see cref="Color"/>.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    /// <summary>Quad size in local units before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public Color Color { get; set; } = Color.White;

    /// <summary>A one-sided quad is not drawn from behind, so the far side of the tube costs nothing.</summary>
    public bool DoubleSided { get; set; }

    /// <summary>Always faces the camera, whatever the object's rotation.</summary>
    public bool Billboard { get; set; }

    /// <summary>Added light, for glows and bursts.</summary>
    public bool Additive { get; set; }
}
