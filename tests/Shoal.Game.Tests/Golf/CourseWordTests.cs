/*
 * Plays real strokes through GolfPlay and checks what the player is told about them: the word over
 * the course, its sound, the calm label and the flight dots. Each test starts a round with
 * InRound, acts by strike, key or wind, and steps until the tally or the screen changes. StepUntil
 * returns whether its condition came true within the limit, so its result has to be asserted.
 */
using System.Numerics;
using Shoal.Engine.Input;
using Shoal.Engine.Rendering;
using Shoal.Game.Golf;
using Shoal.Game.Scenes;
using Vantry;

namespace Shoal.Game.Tests.Golf;

/// <summary>The words over the course and in the wind box, in the real golf scene.</summary>
public sealed class CourseWordTests
{
    private static CourseWord Word(GolfPlay play) => play.Run.World.FindObjectOfType<CourseWord>()!;

    /// <summary>
    /// The strokes are made before the ball is dropped in, and the drop adds none: one stroke gives
    /// the hole-in-one word, two or three the ordinary one.
    /// </summary>
    public static TheoryData<int, bool, string> Holes => new()
    {
        { 1, false, CourseWord.HoleInOne },
        { 2, false, CourseWord.Holed },
        { 1, true, CourseWord.HoleInOne },
        { 3, true, CourseWord.Holed },
    };

    [Theory]
    [MemberData(nameof(Holes))]
    public void The_ball_dropping_shows_its_word_with_its_sound_and_the_word_stays_on_the_new_tee(int strokes, bool reducedMotion, string word)
    {
        var play = GolfPlay.InRound(reducedMotion);
        for (var i = 0; i < strokes; i++)
        {
            // Long enough to be a stroke, short enough to stay on the ground in play.
            play.Strike(new Vector2(-30f, 9f));
            // The next strike needs a ball at rest, so each stroke is played out before another
            // begins.
            Assert.True(play.AtRest());
        }
        // Nothing may be shown before the drop, or the word found later could be left over from a
        // stroke.
        Assert.Null(Word(play).Shown);
        Assert.Equal(strokes, play.Round.Tally.StrokesThisHole);
        var sounds = SoundManager.Instance!;
        play.DropIntoCup();

        Assert.True(play.StepUntil(() => play.Round.Tally.Holes == 1, 4f));
        Assert.Equal(word, Word(play).Shown);
        Assert.Equal(1, play.Run.Count(sounds.win.clip));

        // Reduced motion cuts to the next tee at once; the word is still there when the ball may be struck again.
        if (reducedMotion)
        {
            Assert.True(play.StepUntil(() => !play.Follower.isMoving, 0.5f));
            play.Run.Step(10);
            Assert.Equal(word, Word(play).Shown);
        }
        // The fanfare comes later than the win sound, so the test runs 0.1 seconds past its delay.
        // That also gives a wrong fanfare after an ordinary hole the time to show up.
        play.Run.Run(CourseWord.FanfareDelay + 0.1f);
        Assert.Equal(word == CourseWord.HoleInOne ? 1 : 0, play.Run.Count(sounds.holeInOne.clip));
        Assert.True(play.StepUntil(() => Word(play).Shown is null, 4f));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_strike_off_the_screen_puts_the_ball_back_on_its_tee_under_out_of_bounds(bool reducedMotion)
    {
        var play = GolfPlay.InRound(reducedMotion);
        // Taken before the strike, to compare with where the lost ball is put back.
        var tee = play.InPlay.playerStartPos;

        // Dragged right and down, the ball flies up and to the left, off the near edge.
        play.Strike(new Vector2(300f, 200f));

        Assert.True(play.StepUntil(() => play.Round.Tally.BallsLost == 1, 4f));
        Assert.Equal(CourseWord.OutOfBounds, Word(play).Shown);
        Assert.Equal(1, play.Run.Count(SoundManager.Instance!.outOfBounds.clip));
        Assert.Equal(tee.X, play.Ball.Transform.Position.X, 2);
        Assert.True(play.StepUntil(() => Word(play).Shown is null, 4f));
        // A lost ball must not count as a played hole.
        Assert.Equal(0, play.Round.Tally.Holes);
    }

    [Fact]
    public void The_wind_box_says_calm_exactly_while_there_is_no_wind_in_place_of_the_arrow()
    {
        var play = GolfPlay.InRound();
        var world = play.Run.World;
        // Zero comes once after a positive wind and once after a negative one, and 0.01 either way
        // must already count as wind.
        foreach (var wind in new[] { 2.5f, 0f, -0.01f, -3f, 0f, 0.01f })
        {
            play.Round.windForce = wind;
            play.Run.Step();
            // The label is looked up anew for each wind, and a null result is read as not shown.
            var calm = world.Find(GolfScreensBuilder.CalmName)?.GetComponent<Shoal.Engine.UI.Label>();
            Assert.Equal(wind == 0f, calm is not null);
            // Either arrow head will do, as this test does not check which way it points.
            Assert.Equal(wind != 0f, world.Find("WindHeadLeft") is not null || world.Find("WindHeadRight") is not null);
            if (calm is not null)
                Assert.Equal("Calm", calm.Text);
        }
    }

    [Fact]
    public void The_keys_aim_draws_its_flight_dots_over_its_arrow()
    {
        var play = GolfPlay.InRound();
        var world = play.Run.World;
        play.Run.PressKey(Key.Up);
        play.Run.Step(5);

        var preview = world.FindObjectOfType<FlightPreview>()!;
        Assert.True(preview.ShownDots > 2);
        var camera = world.MainCamera!;
        // Distance from the camera along its line of sight, so a smaller value is nearer and lies
        // in front. It works whichever way the camera faces along z.
        float Depth(Vector3 point) => Vector3.Dot(point - camera.Transform.Position, camera.Forward);
        var arrow = play.Round.dragArrow!.Transform;
        // Takes the nearer of shaft and head, so a dot in front of this depth is in front of both.
        var nearestPart = MathF.Min(Depth(arrow.Find("Body")!.Position), Depth(arrow.Find("Head")!.Position));
        // All the dots must exist by name, shown or not; those not in use are told apart by their
        // disabled renderer.
        var dots = Enumerable.Range(0, preview.dotCount).Select(i => world.Find($"FlightDot{i}")!.GetComponent<SpriteRenderer>()!).Where(s => s.Enabled).ToList();
        Assert.Equal(preview.ShownDots, dots.Count);
        Assert.All(dots, dot => Assert.True(Depth(dot.Transform.Position) < nearestPart));
    }
}
