using System.Numerics;

namespace Shoal.Game.Golf;

/// <summary>One ground as the reach check sees it, all in the ground's own space.</summary>
/// <param name="Outline">The closed outline the ball rolls on.</param>
/// <param name="Tee">Where the ball's centre starts.</param>
/// <param name="CupLeft">The cup's left rim.</param>
/// <param name="CupRight">The cup's right rim.</param>
/// <param name="Left">Left of this x the ball is off the screen and goes back to the tee.</param>
/// <param name="Right">Right of this x likewise.</param>
public readonly record struct ReachCourse(Vector2[] Outline, Vector2 Tee, Vector2 CupLeft, Vector2 CupRight, float Left, float Right);
