namespace Shoal.Engine.Rendering;

/// <summary>Draws a <see cref="Mesh"/> in the material colour.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }
}
