using System.Numerics;
using Shoal.Engine.Physics2D;

namespace Shoal.Game.Golf;

public abstract partial class GroundGenerator
{
    /// <summary>Under this speed, in units per second, a ball on a rim of the cup in play is tipped toward the cup.</summary>
    public const float RimTipSpeed = 1.5f;

    /// <summary>The tip, in units per second each second: more than the rolling resistance that would hold the ball.</summary>
    public const float RimTip = 5f;

    // How far past touching a rim corner a ball still counts as on it, and how far outside the corner
    // its centre may be, as a share of its radius: further out it rests on the ground beside the cup.
    private const float RimContact = 0.02f;
    private const float RimLip = 0.25f;

    private CircleCollider2D? _ballCircle;

    // A ball balanced on a rim corner sits there for as long as the rolling resistance holds it, and may
    // drop in seconds later, when the player has looked away; tipped toward the middle, as over a
    // rounded lip, a slow one falls in at once. The walls below the rims are left as they are.
    protected override void FixedUpdate()
    {
        if (gManager is null || gManager.currentGround != Number || vertices.Length == 0)
            return;
        if (_ballBody is not { IsActiveAndEnabled: true } body || body.Velocity.Length() > RimTipSpeed)
            return;
        _ballCircle ??= player?.GetComponent<CircleCollider2D>();
        var radius = _ballCircle?.Radius ?? 0f;
        var centre = body.Position;
        var middle = Transform.TransformPoint(vertices[middlePoint]).X;
        foreach (var rim in (ReadOnlySpan<int>)[startHolePoint, endHolePoint])
        {
            var corner = Transform.TransformPoint(vertices[rim]);
            var inward = MathF.Sign(middle - corner.X);
            // Over the corner, not beside it in the cup nor on the ground beyond it.
            if (centre.Y <= corner.Y || (centre.X - corner.X) * inward < -RimLip * radius ||
                Vector2.Distance(centre, new Vector2(corner.X, corner.Y)) > radius + RimContact)
                continue;
            body.AddForce(new Vector2(inward * RimTip * body.Mass, 0f));
        }
    }
}
