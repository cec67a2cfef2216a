namespace Shoal.Engine.Rendering;

/// <summary>Draws a <see cref="Mesh"/> in the material colour.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    /// <summary>Draws both faces, for flat shapes whose winding does not say which side the camera sees.</summary>
    public bool DoubleSided { get; set; }
}
