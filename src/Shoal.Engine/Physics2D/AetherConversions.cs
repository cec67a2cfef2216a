using System.Numerics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Shoal.Engine.Physics2D;

/// <summary>The one place where the physics library's vectors meet System.Numerics.</summary>
internal static class AetherConversions
{
    public static AetherVector2 ToAether(this Vector2 value) => new(value.X, value.Y);

    public static Vector2 ToNumerics(this AetherVector2 value) => new(value.X, value.Y);
}
