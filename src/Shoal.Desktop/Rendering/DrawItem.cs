using Shoal.Engine.Rendering;
using RaylibColor = Raylib_cs.Color;

namespace Shoal.Desktop.Rendering;

/// <summary>A sprite or a text waiting to be drawn, with what sorting needs (see <see cref="DrawOrder"/>).</summary>
internal struct DrawItem
{
    public float Depth;
    public int SortingOrder;
    public int Sequence;
    public Renderer Renderer;
    public SpriteQuad Quad;
    public RaylibColor Tint;
    public AtlasRegion Region;
}
