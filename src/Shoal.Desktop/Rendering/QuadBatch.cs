using System.Numerics;
using Raylib_cs;
using RaylibColor = Raylib_cs.Color;

namespace Shoal.Desktop.Rendering;

/// <summary>
/// Feeds textured quads to Raylib's batch, premultiplied, changing texture only when a quad needs it,
/// so quads sharing an atlas page go out as one draw call. Additive quads come with no alpha in their
/// tint, so they need no blending of their own.
/// </summary>
internal sealed class QuadBatch
{
    private uint _texture;
    private bool _open;

    public int Quads { get; private set; }

    public void Begin()
    {
        Quads = 0;
        _texture = 0;
        _open = false;
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
    }

    public void Add(uint texture, in SpriteQuad quad, Vector2 uvMin, Vector2 uvMax, RaylibColor color) =>
        Add(texture, quad.TopLeft, quad.BottomLeft, quad.BottomRight, quad.TopRight, uvMin, uvMax, color);

    public void Add(uint texture, Vector3 topLeft, Vector3 bottomLeft, Vector3 bottomRight, Vector3 topRight, Vector2 uvMin, Vector2 uvMax, RaylibColor color)
    {
        if (!_open || texture != _texture)
            Switch(texture);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(uvMin.X, uvMin.Y);
        Rlgl.Vertex3f(topLeft.X, topLeft.Y, topLeft.Z);
        Rlgl.TexCoord2f(uvMin.X, uvMax.Y);
        Rlgl.Vertex3f(bottomLeft.X, bottomLeft.Y, bottomLeft.Z);
        Rlgl.TexCoord2f(uvMax.X, uvMax.Y);
        Rlgl.Vertex3f(bottomRight.X, bottomRight.Y, bottomRight.Z);
        Rlgl.TexCoord2f(uvMax.X, uvMin.Y);
        Rlgl.Vertex3f(topRight.X, topRight.Y, topRight.Z);
        Quads++;
    }

    /// <summary>Draws what is queued and puts Raylib's default blending back.</summary>
    public void End()
    {
        Close();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    private void Switch(uint texture)
    {
        Close();
        _texture = texture;
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        _open = true;
    }

    private void Close()
    {
        if (!_open)
            return;
        Rlgl.End();
        Rlgl.SetTexture(0);
        _open = false;
    }
}
