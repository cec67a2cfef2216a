using System.Numerics;
using Shoal.Game.Shared.Art.Shapes;

namespace Shoal.Game.Shared.Art.Characters;

/// <summary>
/// One flat piece of a ball character's picture. A piece behind the body is drawn before it; one in
/// front gets its own dark edge unless it lies on another piece (a hat's band).
/// </summary>
internal readonly record struct BallPart(Shape Shape, Vector4 Colour, bool Behind = false, bool Edged = true);
