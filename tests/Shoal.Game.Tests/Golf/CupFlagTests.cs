/*
 * Checks where the cup's flag stands, whether it can be seen whole, and how its cloth answers the
 * wind. The window test looks at the flag on the first tee, drops the ball into the cup, and looks
 * again at the next hole. AssertStandsIn compares the flag with the ground in play, while
 * AssertSeenWhole depends on the camera and so is called only when no pan is running.
 */
using System.Numerics;
using Shoal.Engine.Rendering;
using Shoal.Game.Golf;

namespace Shoal.Game.Tests.Golf;

/// <summary>The flag over the cup in play, in the real golf scene and its real camera.</summary>
public sealed class CupFlagTests
{
    private static CupFlag Flag(GolfPlay play) => play.Run.World.FindObjectOfType<CupFlag>()!;

    public static TheoryData<int, int> Windows => new()
    {
        { 1280, 720 },
        { 800, 600 },
        { 640, 480 },
        { 1920, 800 },
        { 600, 800 },
    };

    // The window is resized after the round began, so the ground is as wide as the first view, not this one.
    [Theory]
    [MemberData(nameof(Windows))]
    public void The_flag_stands_in_the_cup_in_play_seen_whole_from_each_tee_and_leaves_the_played_cup(int width, int height)
    {
        var play = GolfPlay.InRound();
        play.Run.World.Screen.Width = width;
        play.Run.World.Screen.Height = height;
        // The new size takes effect as the world steps, so frames are run before anything is
        // measured.
        play.Run.Step(2);
        AssertStandsIn(play, play.InPlay);
        AssertSeenWhole(play);

        // Kept before the drop, because InPlay refers to the next ground once the hole has
        // counted.
        var played = play.InPlay;
        play.DropIntoCup();
        Assert.True(play.StepUntil(() => play.Round.Tally.Holes == 1, 4f));
        play.Run.Step();
        Assert.NotSame(played, Flag(play).Marked);
        // The flag must already be in the new cup here, before the wait for the camera's pan.
        AssertStandsIn(play, play.InPlay);
        Assert.True(play.StepUntil(() => !play.Follower.isMoving, play.Round.smoothTime + 3f));
        AssertSeenWhole(play);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_cloth_flies_with_the_wind_and_waves_unless_motion_is_reduced(bool reducedMotion)
    {
        var play = GolfPlay.InRound(reducedMotion);
        var flag = Flag(play);
        // Positive wind puts the cloth left of the pole and negative wind right of it; with no
        // wind it hangs on the right.
        foreach (var (wind, side) in new[] { (3f, -1f), (-2f, 1f), (0f, 1f) })
        {
            play.Round.windForce = wind;
            play.Run.Step();
            Assert.Equal(side, MathF.Sign(flag.cloth!.Transform.Position.X - flag.pole!.Transform.Position.X));
        }
        var looks = new HashSet<Sprite?>();
        for (var i = 0; i < 90; i++)
        {
            play.Run.Step();
            looks.Add(flag.cloth!.Sprite);
        }
        // In 90 frames the waving cloth has to show as many different sprites as there are in the
        // waving set, and with reduced motion just one.
        Assert.Equal(reducedMotion ? 1 : flag.waving.Length, looks.Count);
    }

    private static void AssertStandsIn(GolfPlay play, GroundGenerator ground)
    {
        var flag = Flag(play);
        Assert.Same(ground, flag.Marked);
        Assert.True(flag.pole!.Enabled && flag.cloth!.Enabled);
        var cup = GolfPlay.CupOf(ground);
        // The pole's position is its middle, so the foot lies half its height lower.
        var foot = flag.pole.Transform.Position - new Vector3(0f, flag.pole.Size.Y / 2f, 0f);
        Assert.Equal(cup.X, foot.X, 3);
        Assert.Equal(cup.Y, foot.Y, 3);
        // Behind the ground, which hides the pole's foot everywhere but in the cup.
        Assert.True(foot.Z < ground.Transform.Position.Z);
    }

    /// <summary>
    /// Projects the four corners of pole and cloth to the screen, since a centre in view could
    /// still leave an edge cut off.
    /// </summary>
    private static void AssertSeenWhole(GolfPlay play)
    {
        var camera = play.Run.World.MainCamera!;
        var screen = play.Run.World.Screen;
        var flag = Flag(play);
        foreach (var part in new[] { flag.pole!, flag.cloth! })
        {
            var half = part.Size / 2f;
            foreach (var corner in new[] { new Vector2(-1f, -1f), new Vector2(1f, -1f), new Vector2(-1f, 1f), new Vector2(1f, 1f) })
            {
                // The product is taken part by part: a half size of (0.1, 1) with corner (-1, 1)
                // gives an offset of (-0.1, 1).
                var point = camera.WorldToScreenPoint(part.Transform.Position + new Vector3(half * corner, 0f));
                Assert.InRange(point.X, 0f, screen.Width);
                Assert.InRange(point.Y, 0f, screen.Height);
            }
        }
    }
}
