using System.Numerics;

namespace Shoal.Engine.Rendering;

/// <summary>
/// Triangles in local space. Giving it any array (even the same one, rewritten) advances
/// <see cref="Version"/> so the host re-uploads; after editing an array in place, call <see cref="MarkChanged"/>.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = [];
    private int[] _triangles = [];
    private Color[]? _colors;

    public Vector3[] Vertices
    {
        get => _vertices;
        set { _vertices = value ?? []; Version++; }
    }

    /// <summary>Three vertex indices per triangle, counter-clockwise seen from the front.</summary>
    public int[] Triangles
    {
        get => _triangles;
        set { _triangles = value ?? []; Version++; }
    }

    /// <summary>Optional colour per vertex, multiplied with the material colour.</summary>
    public Color[]? Colors
    {
        get => _colors;
        set { _colors = value; Version++; }
    }

    public int Version { get; private set; }

    public void MarkChanged() => Version++;
}
