/*
 * Checks that Mesh.Version rises when a part of a mesh is assigned, even if the value is null or
 * the array already held. Replacements pairs a label with an action, and the theory runs each
 * action on a freshly built triangle, comparing the version before and after. The label only feeds
 * the failure message.
 */
using System.Numerics;
using Shoal.Engine.Rendering;

namespace Shoal.Engine.Tests.Rendering;

public class MeshTests
{
    /// <summary>
    /// Writing one array element does not go through a setter, so that case has to call MarkChanged
    /// itself.
    /// </summary>
    public static TheoryData<string, Action<Mesh>> Replacements => new()
    {
        { "new vertices", mesh => mesh.Vertices = [Vector3.UnitX, Vector3.UnitY, Vector3.Zero] },
        { "the same vertices, rewritten", mesh => mesh.Vertices = mesh.Vertices },
        { "no vertices", mesh => mesh.Vertices = null! },
        { "new triangles", mesh => mesh.Triangles = [2, 1, 0] },
        { "the same triangles, rewritten", mesh => mesh.Triangles = mesh.Triangles },
        { "new colours", mesh => mesh.Colors = [Color.White, Color.Black, Color.White] },
        { "the same colours, rewritten", mesh => mesh.Colors = mesh.Colors },
        { "no colours", mesh => mesh.Colors = null },
        { "an edit in place, marked", mesh => { mesh.Colors![0] = Color.Black; mesh.MarkChanged(); } },
    };

    [Theory]
    [MemberData(nameof(Replacements))]
    public void Every_replaced_part_advances_the_version(string change, Action<Mesh> apply)
    {
        var mesh = new Mesh
        {
            Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY],
            Triangles = [0, 1, 2],
            Colors = [Color.White, Color.White, Color.White],
        };
        var before = mesh.Version;

        apply(mesh);

        Assert.True(mesh.Version > before, $"{change} left the version at {before}");
    }
}
