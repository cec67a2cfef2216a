/*
 * Carries an eye's place and size from body plan to painter.
 */
using System.Numerics;

namespace Shoal.Game.Shared.Art.Fish;

internal readonly record struct FishEye(Vector2 Centre, float Radius);
