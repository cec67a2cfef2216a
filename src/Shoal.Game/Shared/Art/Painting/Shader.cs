using System.Numerics;

namespace Shoal.Game.Shared.Art.Painting;

/// <summary>Turns the colour already on the canvas at a point (straight RGB) into a new one; used for lighting.</summary>
internal delegate Vector3 Shader(Vector2 point, Vector3 colour);
