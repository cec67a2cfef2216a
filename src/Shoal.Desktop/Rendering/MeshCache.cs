/*
 * Keeps one entry for each engine mesh object, and the entry owns both the native arrays and the
 * GPU buffers behind it. TryGet compares versions and has the entry release and upload again when
 * they differ, then stamps it with the caller's frame number. ReleaseUnused measures age against
 * that stamp, so both calls need frame numbers from the same rising counter. The mesh handed out
 * shares the entry's pointers, so it must not be used after a later upload, ReleaseUnused or
 * Dispose frees them.
 */
using System.Numerics;
using Raylib_cs;
using EngineMesh = Shoal.Engine.Rendering.Mesh;
using RaylibMesh = Raylib_cs.Mesh;

namespace Shoal.Desktop.Rendering;

/// <summary>
/// GPU copies of engine meshes, uploaded on first use and again when the mesh's version changes.
/// Triangles are split so each has its own face normal: the game's solids are faceted.
/// Copies not drawn for a while are released.
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    private const long UnusedFramesBeforeRelease = 600;

    /// <summary>
    /// Keyed by object identity, so two meshes with equal contents get separate copies. An entry
    /// also keeps its engine mesh reachable until it is removed.
    /// </summary>
    private readonly Dictionary<EngineMesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineMesh> _stale = new();

    /// <summary>The GPU copy of <paramref name="mesh"/>; false when it has no drawable triangle.</summary>
    public bool TryGet(EngineMesh mesh, long frame, out RaylibMesh uploaded)
    {
        if (!_entries.TryGetValue(mesh, out var entry))
        {
            // One off the current version, so the check below is bound to fail and the first
            // upload happens there.
            entry = new Entry { Version = mesh.Version - 1 };
            _entries.Add(mesh, entry);
        }
        if (entry.Version != mesh.Version)
        {
            entry.Release();
            entry.Upload(mesh);
        }
        // Stamped even when nothing can be drawn, so an empty mesh keeps its entry and its indices
        // are not scanned again on each call.
        entry.LastUsed = frame;
        uploaded = entry.Gpu;
        return entry.HasTriangles;
    }

    public void ReleaseUnused(long frame)
    {
        foreach (var (mesh, entry) in _entries)
        {
            // A mesh last used in frame 100 is kept in frame 700 and goes in frame 701.
            if (frame - entry.LastUsed > UnusedFramesBeforeRelease)
                _stale.Add(mesh);
        }
        foreach (var mesh in _stale)
        {
            _entries[mesh].Release();
            _entries.Remove(mesh);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            entry.Release();
        _entries.Clear();
    }

    private sealed class Entry
    {
        public RaylibMesh Gpu;
        public int Version;
        public long LastUsed;
        public bool HasTriangles;

        public void Upload(EngineMesh mesh)
        {
            Version = mesh.Version;
            var vertices = mesh.Vertices;
            var indices = mesh.Triangles;
            // Colours that do not match the vertices one to one are ignored, and the mesh is
            // uploaded white.
            var colors = mesh.Colors is { } given && given.Length == vertices.Length ? given : null;
            var triangles = 0;
            // Counts first, because the buffers need their exact size. One or two leftover indices
            // are ignored: 7 indices give 2 triangles.
            for (var t = 0; t + 2 < indices.Length; t += 3)
            {
                if (IsValid(indices, t, vertices.Length))
                    triangles++;
            }
            HasTriangles = triangles > 0;
            if (!HasTriangles)
                return;

            var count = triangles * 3;
            // Raylib's own allocator is needed here, since UnloadMesh frees these arrays along
            // with the GPU buffers.
            Gpu = new RaylibMesh
            {
                VertexCount = count,
                TriangleCount = triangles,
                Vertices = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
                Normals = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
                TexCoords = (float*)Raylib.MemAlloc((uint)(count * 2 * sizeof(float))),
                Colors = (byte*)Raylib.MemAlloc((uint)(count * 4)),
            };
            var written = 0;
            for (var t = 0; t + 2 < indices.Length; t += 3)
            {
                // Must skip exactly what the count skipped, or the writes below would run past the
                // buffers.
                if (!IsValid(indices, t, vertices.Length))
                    continue;
                var a = vertices[indices[t]];
                var b = vertices[indices[t + 1]];
                var c = vertices[indices[t + 2]];
                var normal = Vector3.Cross(b - a, c - a);
                // A triangle without area has a zero cross product, and normalizing that would
                // give NaN.
                normal = normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : Vector3.UnitZ;
                for (var corner = 0; corner < 3; corner++)
                {
                    var source = indices[t + corner];
                    var position = vertices[source];
                    Gpu.Vertices[written * 3] = position.X;
                    Gpu.Vertices[written * 3 + 1] = position.Y;
                    Gpu.Vertices[written * 3 + 2] = position.Z;
                    Gpu.Normals[written * 3] = normal.X;
                    Gpu.Normals[written * 3 + 1] = normal.Y;
                    Gpu.Normals[written * 3 + 2] = normal.Z;
                    var color = colors is null ? new Raylib_cs.Color(255, 255, 255, 255) : ColorBytes.Straight(colors[source]);
                    Gpu.Colors[written * 4] = color.R;
                    Gpu.Colors[written * 4 + 1] = color.G;
                    Gpu.Colors[written * 4 + 2] = color.B;
                    Gpu.Colors[written * 4 + 3] = color.A;
                    written++;
                }
            }
            Raylib.UploadMesh(ref Gpu, false);
        }

        public void Release()
        {
            // Gpu holds buffers only while HasTriangles is true; clearing both makes a second call
            // harmless.
            if (HasTriangles)
                Raylib.UnloadMesh(Gpu);
            Gpu = default;
            HasTriangles = false;
        }

        /// <summary>
        /// The cast turns a negative index into a huge one, -1 into 4294967295, so one comparison
        /// checks both ends.
        /// </summary>
        private static bool IsValid(int[] indices, int first, int vertexCount) =>
            (uint)indices[first] < (uint)vertexCount
            && (uint)indices[first + 1] < (uint)vertexCount
            && (uint)indices[first + 2] < (uint)vertexCount;
    }
}
