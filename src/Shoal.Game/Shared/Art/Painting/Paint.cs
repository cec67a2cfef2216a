using System.Numerics;

namespace Shoal.Game.Shared.Art.Painting;

/// <summary>The straight (not premultiplied) RGBA colour, 0..1, to lay down at a canvas point.</summary>
internal delegate Vector4 Paint(Vector2 point);
