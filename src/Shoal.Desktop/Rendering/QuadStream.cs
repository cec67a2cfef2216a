using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using RaylibColor = Raylib_cs.Color;

namespace Shoal.Desktop.Rendering;

/// <summary>
/// Blended quads written into a plain array while a frame is gathered, before the screen is free, then sent to
/// GL in one upload and drawn as runs that share a texture, through Raylib's default shader: the same triangles,
/// colours and order a quad at a time through Raylib's batch would give, without a native call per vertex on
/// the frame's critical path. Where vertex arrays or glDrawElements are missing, the runs go through Raylib's batch.
/// Drawing runs on the thread that owns Raylib's context.
/// </summary>
internal sealed unsafe class QuadStream : IDisposable
{
    private const int GlTriangles = 0x0004;
    private const int GlUnsignedInt = 0x1405;
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;

    /// <summary>Room made at once, more than ten times the usual effects draw at their peak, so play does not grow the arrays.</summary>
    public const int StartingQuads = 16384;

    [StructLayout(LayoutKind.Sequential)]
    private struct Vertex
    {
        public Vector3 Position;
        public Vector2 Uv;
        public RaylibColor Color;
    }

    private readonly record struct Run(uint Texture, int First, int Count);

    private readonly List<Run> _runs = new();
    private readonly delegate* unmanaged<int, int, int, void*, void> _drawElements;
    private Vertex[] _vertices = new Vertex[4 * StartingQuads];
    private bool _runOpen;
    private bool _uploaded;
    private uint _vertexArray;
    private uint _vertexBuffer;
    private uint _indexBuffer;
    private int _capacity;

    /// <param name="vertexArrays">False sends every run through Raylib's batch, as on a GL without vertex arrays.</param>
    public QuadStream(bool vertexArrays = true) =>
        _drawElements = vertexArrays && OpenGlLibrary.TryGetExport("glDrawElements", out var draw) ? (delegate* unmanaged<int, int, int, void*, void>)draw : null;

    public int Quads { get; private set; }

    /// <summary>Runs so far: a break point that <see cref="Draw"/> can stop at and start from.</summary>
    public int Runs => _runs.Count;

    public void Clear()
    {
        Quads = 0;
        _runs.Clear();
        _runOpen = false;
        _uploaded = false;
    }

    /// <summary>The next quad starts a run of its own, so whatever is drawn between the two runs keeps its place.</summary>
    public void Break() => _runOpen = false;

    public void Add(uint texture, in SpriteQuad quad, Vector2 uvMin, Vector2 uvMax, RaylibColor color)
    {
        if (_runOpen && _runs[^1].Texture == texture)
            _runs[^1] = _runs[^1] with { Count = _runs[^1].Count + 1 };
        else
            _runs.Add(new Run(texture, Quads, 1));
        _runOpen = true;
        if ((Quads + 1) * 4 > _vertices.Length)
            Array.Resize(ref _vertices, _vertices.Length * 2);
        var v = _vertices.AsSpan(Quads * 4, 4);
        v[0] = new Vertex { Position = quad.TopLeft, Uv = uvMin, Color = color };
        v[1] = new Vertex { Position = quad.BottomLeft, Uv = new Vector2(uvMin.X, uvMax.Y), Color = color };
        v[2] = new Vertex { Position = quad.BottomRight, Uv = uvMax, Color = color };
        v[3] = new Vertex { Position = quad.TopRight, Uv = new Vector2(uvMax.X, uvMin.Y), Color = color };
        Quads++;
    }

    /// <summary>Draws runs <paramref name="first"/> up to <paramref name="end"/> with the blending and depth state as set.</summary>
    public void Draw(int first, int end)
    {
        if (end <= first)
            return;
        // Whatever Raylib still holds was queued before these quads.
        Rlgl.DrawRenderBatchActive();
        if (!Upload())
        {
            DrawThroughBatch(first, end);
            return;
        }
        var locations = Rlgl.GetShaderLocsDefault();
        Rlgl.EnableShader(Rlgl.GetShaderIdDefault());
        // As Raylib's own batch draws: model-view times projection, white diffuse, texture unit 0.
        Rlgl.SetUniformMatrix(locations[(int)ShaderLocationIndex.MatrixMvp], Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        var white = Vector4.One;
        Rlgl.SetUniform(locations[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
        var unit = 0;
        Rlgl.SetUniform(locations[(int)ShaderLocationIndex.MapAlbedo], &unit, (int)ShaderUniformDataType.Int, 1);
        Rlgl.EnableVertexArray(_vertexArray);
        Rlgl.ActiveTextureSlot(0);
        for (var i = first; i < end; i++)
        {
            var run = _runs[i];
            Rlgl.EnableTexture(run.Texture);
            _drawElements(GlTriangles, run.Count * 6, GlUnsignedInt, (void*)((nint)run.First * 6 * sizeof(uint)));
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    public void Dispose() => Release();

    // Once a frame, the first time its runs are drawn; false when this GL cannot take the stream.
    private bool Upload()
    {
        if (_uploaded)
            return true;
        if (_drawElements is null)
            return false;
        if (Quads > _capacity && !Grow(Quads))
            return false;
        fixed (Vertex* vertices = _vertices)
            Rlgl.UpdateVertexBuffer(_vertexBuffer, vertices, Quads * 4 * sizeof(Vertex), 0);
        _uploaded = true;
        return true;
    }

    private bool Grow(int quads)
    {
        Release();
        var capacity = Math.Max(StartingQuads, (int)BitOperations.RoundUpToPowerOf2((uint)quads));
        _vertexArray = Rlgl.LoadVertexArray();
        if (_vertexArray == 0 || !Rlgl.EnableVertexArray(_vertexArray))
        {
            Release();
            return false;
        }
        _vertexBuffer = Rlgl.LoadVertexBuffer(null, capacity * 4 * sizeof(Vertex), true);
        var locations = Rlgl.GetShaderLocsDefault();
        Attribute(locations[(int)ShaderLocationIndex.VertexPosition], 3, GlFloat, false, 0);
        Attribute(locations[(int)ShaderLocationIndex.VertexTexcoord01], 2, GlFloat, false, 12);
        Attribute(locations[(int)ShaderLocationIndex.VertexColor], 4, GlUnsignedByte, true, 20);
        // Two triangles a quad, corners in the order Raylib's batch uses.
        var indices = new uint[capacity * 6];
        for (var q = 0; q < capacity; q++)
        {
            var corner = (uint)q * 4;
            var quad = indices.AsSpan(q * 6, 6);
            (quad[0], quad[1], quad[2], quad[3], quad[4], quad[5]) = (corner, corner + 1, corner + 2, corner, corner + 2, corner + 3);
        }
        fixed (uint* data = indices)
            _indexBuffer = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(uint), false);
        Rlgl.DisableVertexArray();
        _capacity = capacity;
        return true;
    }

    private static void Attribute(int location, int components, int type, bool normalised, int offset)
    {
        if (location < 0)
            return;
        Rlgl.SetVertexAttribute((uint)location, components, type, normalised, sizeof(Vertex), offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }

    private void Release()
    {
        if (_vertexArray != 0)
            Rlgl.UnloadVertexArray(_vertexArray);
        if (_vertexBuffer != 0)
            Rlgl.UnloadVertexBuffer(_vertexBuffer);
        if (_indexBuffer != 0)
            Rlgl.UnloadVertexBuffer(_indexBuffer);
        (_vertexArray, _vertexBuffer, _indexBuffer, _capacity) = (0, 0, 0, 0);
    }

    private void DrawThroughBatch(int first, int end)
    {
        for (var i = first; i < end; i++)
        {
            var run = _runs[i];
            Rlgl.SetTexture(run.Texture);
            Rlgl.Begin(DrawMode.Quads);
            foreach (ref readonly var v in _vertices.AsSpan(run.First * 4, run.Count * 4))
            {
                Rlgl.Color4ub(v.Color.R, v.Color.G, v.Color.B, v.Color.A);
                Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
                Rlgl.Vertex3f(v.Position.X, v.Position.Y, v.Position.Z);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        Rlgl.DrawRenderBatchActive();
    }
}
