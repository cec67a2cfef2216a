using System.Numerics;
using Raylib_cs;
using RaylibColor = Raylib_cs.Color;

namespace Shoal.Desktop.Rendering;

/// <summary>
/// Feeds textured quads to Raylib's batch, changing texture or blending only when a quad needs it,
/// so quads sharing an atlas page go out as one draw call.
/// </summary>
internal sealed class QuadBatch
{
    private uint _texture;
    private QuadBlend _blend;
    private bool _open;

    public int Quads { get; private set; }

    public void Begin()
    {
        Quads = 0;
        _texture = 0;
        _open = false;
        Apply(QuadBlend.Premultiplied);
    }

    public void Add(uint texture, QuadBlend blend, in SpriteQuad quad, Vector2 uvMin, Vector2 uvMax, RaylibColor color) =>
        Add(texture, blend, quad.TopLeft, quad.BottomLeft, quad.BottomRight, quad.TopRight, uvMin, uvMax, color);

    public void Add(uint texture, QuadBlend blend, Vector3 topLeft, Vector3 bottomLeft, Vector3 bottomRight, Vector3 topRight, Vector2 uvMin, Vector2 uvMax, RaylibColor color)
    {
        if (!_open || texture != _texture || blend != _blend)
            Switch(texture, blend);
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

    private void Switch(uint texture, QuadBlend blend)
    {
        Close();
        if (blend != _blend)
            Apply(blend);
        _texture = texture;
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        _open = true;
    }

    // Raylib draws what is queued before it changes the blending, so the order of quads holds.
    private void Apply(QuadBlend blend)
    {
        switch (blend)
        {
            case QuadBlend.Additive:
                Rlgl.SetBlendFactors(Rlgl.ONE, Rlgl.ONE, Rlgl.FUNC_ADD);
                Rlgl.SetBlendMode(BlendMode.Custom);
                break;
            default:
                Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
                break;
        }
        _blend = blend;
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
