using System.Numerics;
using Shoal.Engine.Rendering;

namespace Shoal.Bench.Window.Baselines;

/// <summary>
/// One blended quad the game drew, in world space, wound as the renderer winds it; <see cref="Image"/>
/// indexes the recording's pictures. Additive quads add their light and cover nothing.
/// </summary>
public readonly record struct RecordedQuad(int Image, Vector3 TopLeft, Vector3 BottomLeft, Vector3 BottomRight, Vector3 TopRight, Color Tint, bool Additive);
