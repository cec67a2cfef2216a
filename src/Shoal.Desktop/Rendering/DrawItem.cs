using Shoal.Engine.Rendering;
using RaylibColor = Raylib_cs.Color;

namespace Shoal.Desktop.Rendering;

/// <summary>A sprite or a text waiting to be drawn, with what sorting needs.</summary>
internal struct DrawItem
{
    public float Depth;
    public int SortingOrder;
    public int Sequence;
    public Renderer Renderer;
    public SpriteQuad Quad;
    public RaylibColor Tint;
    public AtlasRegion Region;
    public QuadBlend Blend;

    /// <summary>Farthest first; then lower sorting orders first; then the order they were listed.</summary>
    public static int BackToFront(DrawItem a, DrawItem b)
    {
        var byDepth = b.Depth.CompareTo(a.Depth);
        if (byDepth != 0)
            return byDepth;
        var byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
        return byOrder != 0 ? byOrder : a.Sequence.CompareTo(b.Sequence);
    }
}
