using System.Numerics;
using System.Runtime.CompilerServices;

namespace Shoal.Game.Shared.Art.Shapes;

/// <summary>A flat-topped regular hexagon (corners left and right), optionally with rounded corners.</summary>
internal sealed class HexagonShape : Shape
{
    private static readonly Vector2 Mirror = new(-0.866025404f, 0.5f);
    private const float HalfSidePerApothem = 0.577350269f;

    private readonly Vector2 _centre;
    private readonly float _apothem;
    private readonly float _rounding;

    /// <param name="circumradius">Centre to corner.</param>
    public HexagonShape(Vector2 centre, float circumradius, float rounding = 0f)
    {
        _centre = centre;
        _rounding = rounding;
        _apothem = circumradius * 0.866025404f - rounding;
        Bounds = BoundingBox.Around(centre, new Vector2(circumradius, circumradius * 0.866025404f));
    }

    public override BoundingBox Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p)
    {
        // fold into one sixth of the hexagon, then measure to its top edge
        var q = Vector2.Abs(p - _centre);
        q -= 2f * MathF.Min(Vector2.Dot(Mirror, q), 0f) * Mirror;
        var limit = HalfSidePerApothem * _apothem;
        q -= new Vector2(Math.Clamp(q.X, -limit, limit), _apothem);
        return q.Length() * MathF.Sign(q.Y) - _rounding;
    }
}
