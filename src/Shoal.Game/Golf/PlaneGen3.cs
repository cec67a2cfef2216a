using System.Numerics;
using Shoal.Engine.Physics2D;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;

namespace Shoal.Game.Golf;

/// <summary>
/// Ground 3: a copy of the ground just left, behind the playing grounds, so the terrain behind the ball
/// stays in place while that ground is regenerated further on.
/// </summary>
public sealed class PlaneGen3 : Component
{
    /// <summary>The copied ground's own point array.</summary>
    public Vector3[] vertices = [];
    public PlaneGen1? g1;
    public PlaneGen2? g2;
    public GroundManager? gManager;
    public Mesh? mesh;
    public PolygonCollider2D? pCollider;

    protected override void Start()
    {
        if (GameManager.Instance is { } settings)
            vertices = new Vector3[GroundGenerator.PointCount(settings)];
        g1 = World.FindWithTag("Ground1")?.GetComponent<PlaneGen1>();
        g2 = World.FindWithTag("Ground2")?.GetComponent<PlaneGen2>();
        gManager = World.FindWithTag("GroundGenerator")?.GetComponent<GroundManager>();
        mesh = new Mesh();
        GameObject.AddComponent(new MeshRenderer { DoubleSided = true }).Mesh = mesh;
        pCollider = GameObject.AddComponent<PolygonCollider2D>();
    }

    public void Generate()
    {
        if (gManager is null || mesh is null || pCollider is null)
            return;
        GroundGenerator? source = gManager.currentGround == 1 ? g2 : g1;
        if (source is null || source.vertices.Length == 0)
            return;
        var from = source.Transform.Position;
        Transform.Position = new Vector3(from.X, from.Y, 10f);
        vertices = source.vertices;
        pCollider.Points = GroundFan.Outline(vertices);
        // The mesh gets its own copy: the source rewrites its array in place at its next generation.
        mesh.Vertices = (Vector3[])vertices.Clone();
        mesh.Triangles = GroundFan.Triangles(vertices.Length);
        if (GameManager.Instance?.spriteMaterial is { } material)
            GroundLook.Apply(material, GameObject);
    }
}
