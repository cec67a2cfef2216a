using System.Numerics;
using Shoal.Engine.Physics2D;

namespace Shoal.Game.Golf;

public abstract partial class GroundGenerator
{
    /// <summary>
    /// Draws the ground again, the same way with new random numbers, until a strike a player can make
    /// from the tee holes it, or the draws run out; the last draw is kept either way.
    /// </summary>
    private void DrawUntilReachable(GameManager settings, Vector3 start, Vector3 second, bool continueOther)
    {
        var draws = 0;
        bool reached;
        do
        {
            DrawPoints(settings, start, second, walledHole: true, continueOther);
            draws++;
            reached = IsReachable(settings, start, second);
        }
        while (!reached && draws < ReachCheck.MaxDraws);
        settings.Reach.Record(draws, reached);
        if (!reached)
            World.Log.Warning($"{GameObject.Name}: no strike reached the cup in {draws} draws; the last one is kept.");
    }

    private bool IsReachable(GameManager settings, Vector3 start, Vector3 second)
    {
        if (ReachBallFor(settings) is not { } ball)
            return true;
        // Where the ball is put on the tee.
        var tee = new Vector2((start.X + second.X) / 2f, start.Y + ball.Radius);
        return settings.Reach.Reaches(CourseFrom(tee), ball);
    }

    /// <summary>This ground as the reach check sees it, in the ground's own space, with the ball's centre at <paramref name="ball"/>.</summary>
    public ReachCourse CourseFrom(Vector2 ball)
    {
        var width = Settings?.width ?? 0f;
        // The view the camera brings the tee into.
        var left = ((vertices[0].X + vertices[1].X) / 2f) - ((Settings?.startPointSize ?? 0f) / 2f);
        var rimLeft = vertices[startHolePoint];
        var rimRight = vertices[endHolePoint];
        return new ReachCourse(
            GroundFan.Outline(vertices), ball, new Vector2(rimLeft.X, rimLeft.Y), new Vector2(rimRight.X, rimRight.Y), left, left + width);
    }

    /// <summary>The live ball as the reach check strikes it, in the wind blowing now; null when there is no ball to strike.</summary>
    public ReachBall? StrikingBall() => Settings is { } settings ? ReachBallFor(settings) : null;

    /// <summary>The live ball's physics and a player's strongest drag; null when there is no ball to strike.</summary>
    private ReachBall? ReachBallFor(GameManager settings)
    {
        if (_ballBody is null || player?.GetComponent<CircleCollider2D>() is not { } circle)
            return null;
        var physics = World.Physics2D;
        // The ball's controller sets the same surface on its collider as it starts.
        var surface = new PhysicsMaterial2D { Friction = settings.friction, Bounciness = settings.bounciness };
        return new ReachBall(
            circle.Radius,
            _ballBody.Mass,
            _ballBody.LinearDrag,
            _ballBody.AngularDrag,
            _ballBody.RollingResistance,
            surface,
            pCollider?.SharedMaterial,
            physics.Gravity * _ballBody.GravityScale,
            Time.FixedDeltaTime,
            settings.force,
            LongestDrag(settings),
            PlayerController.WindForce(settings.windForce),
            _ball?.PixelSize() ?? PlayerController.DefaultPixel);
    }

    /// <summary>The screen's diagonal in the ball's plane: the longest drag a player can make.</summary>
    private float LongestDrag(GameManager settings)
    {
        var screen = World.Screen;
        if (World.MainCamera is not { } camera || screen.Width <= 0 || screen.Height <= 0)
            return settings.width * MathF.Sqrt(1f + (1f / (screen.Aspect * screen.Aspect)));
        var depth = camera.WorldToScreenPoint(player!.Transform.Position with { Z = PlayerController.BallDepth }).Z;
        var corner = camera.ScreenToWorldPoint(new Vector3(0f, 0f, depth));
        var opposite = camera.ScreenToWorldPoint(new Vector3(screen.Width, screen.Height, depth));
        return Vector3.Distance(corner, opposite);
    }
}
