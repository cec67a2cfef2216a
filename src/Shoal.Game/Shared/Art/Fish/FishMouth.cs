using System.Numerics;

namespace Shoal.Game.Shared.Art.Fish;

/// <summary>A mouth as an arc: angles in degrees, 0 right, 90 down.</summary>
internal readonly record struct FishMouth(Vector2 Centre, float Radius, float FromDegrees, float ToDegrees);
