using System.Numerics;

namespace Shoal.Desktop.Rendering;

/// <summary>One laid-out letter: its box in font pixels (y down from the text block's centre) and its UVs.</summary>
internal readonly record struct GlyphQuad(float Left, float Top, float Width, float Height, Vector2 UvMin, Vector2 UvMax);
