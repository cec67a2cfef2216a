using System.Numerics;
using Shoal.Engine.Physics2D;

namespace Shoal.Game.Golf;

/// <summary>The ball and the strike as the live game has them, for simulating a player's strikes.</summary>
/// <param name="Gravity">The world's gravity times the body's gravity scale.</param>
/// <param name="Step">The physics step; a strike is a force for one step.</param>
/// <param name="Force">Strike force per unit of drag.</param>
/// <param name="MaxDrag">The longest drag the screen allows, in world units.</param>
/// <param name="Wind">The force of the wind on a ball in the air.</param>
/// <param name="Pixel">A pixel in world units: the ball is at rest once it has looked still, as <see cref="StillnessWatch"/> tells.</param>
public readonly record struct ReachBall(
    float Radius,
    float Mass,
    float LinearDrag,
    float AngularDrag,
    float RollingResistance,
    PhysicsMaterial2D Surface,
    PhysicsMaterial2D? GroundSurface,
    Vector2 Gravity,
    float Step,
    float Force,
    float MaxDrag,
    Vector2 Wind,
    float Pixel);
