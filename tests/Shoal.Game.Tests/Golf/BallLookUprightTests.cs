/*
 * Plays one stroke in the Main scene and follows two rotations, that of the ball and that of its
 * child picture. The picture has to turn while the ball moves, then read upright once the ball has
 * been slow for half a second, although the ball itself stays turned. Tilt reduces both rotations
 * to degrees from upright, so a turn either way compares alike.
 */
using System.Numerics;
using Shoal.Engine.Physics2D;
using Shoal.Engine.Rendering;
using Shoal.Game.Scenes;
using Shoal.Game.Shared.Art.Characters;

namespace Shoal.Game.Tests.Golf;

public sealed class BallLookUprightTests
{
    // How far from upright, 0 to 180 degrees.
    private static float Tilt(Quaternion q)
    {
        // Twice the half-angle gives the turn about z. A turn of 350 degrees and one of -10 both
        // come out as 10.
        var angle = MathF.Abs(2f * MathF.Atan2(q.Z, q.W) * 180f / MathF.PI) % 360f;
        return MathF.Min(angle, 360f - angle);
    }

    [Fact]
    public void The_character_tumbles_with_the_roll_and_stands_up_once_the_ball_is_at_rest()
    {
        var run = new GameRun("Main");
        var ball = run.World.Find("Ball")!;
        var body = ball.GetComponent<Rigidbody2D>()!;
        var look = ball.Transform.Find("BallLook")!;
        Assert.Equal(new Vector2(2.2f * GolfCourseBuilder.BallRadius / CharacterBallArt.BodyShare), look.GameObject.GetComponent<SpriteRenderer>()!.Size);
        run.Click("PlayButton");
        run.Run(1f);

        var from = new Vector2(640f, 200f);
        run.Input.MovePointer(from);
        run.Step();
        run.Input.PressButton();
        run.Step();
        for (var i = 1; i <= 6; i++)
        {
            run.Input.MovePointer(from + new Vector2(-150f, 60f) * i / 6f);
            run.Step();
        }
        run.Input.ReleaseButton();

        var turned = 0f;
        var still = 0;
        // Thirty slow frames in a row end the loop and one faster frame restarts the count; after
        // 12 seconds it gives up, and the check on the count fails.
        for (var frame = 0; frame < 12 * 60 && still < 30; frame++)
        {
            run.Step();
            turned = MathF.Max(turned, Tilt(look.Rotation));
            still = body.Velocity.Length() < 0.01f ? still + 1 : 0;
        }

        Assert.True(turned > 30f, $"the picture turned at most {turned:F0} degrees while the ball moved");
        Assert.Equal(30, still);
        // Without this, a picture merely fixed to the ball could pass the last check.
        Assert.True(Tilt(ball.Transform.Rotation) > 1f, "the ball came to rest turned as it was struck, so nothing was shown");
        Assert.Equal(0f, Tilt(look.Rotation), 0.5f);
    }
}
