using System.Numerics;

namespace Shoal.Game.Shared.Art.Shapes;

/// <summary>
/// A filled region given by its signed distance in pixels: negative inside, positive outside.
/// Distances let one shape serve as fill, outline, glow and shadow, anti-aliased for free.
/// </summary>
internal abstract class Shape
{
    /// <summary>A box holding every point with a negative distance.</summary>
    public abstract BoundingBox Bounds { get; }

    /// <remarks>
    /// Pictures are drawn once a session, so the per-pixel code (distances, paints, shaders) is
    /// marked for full optimisation at first call rather than running as slow first-tier code.
    /// </remarks>
    public abstract float Distance(Vector2 p);

    public Shape Grow(float by) => new OffsetShape(this, by);

    public Shape Shell(float thickness) => new ShellShape(this, thickness);
}
