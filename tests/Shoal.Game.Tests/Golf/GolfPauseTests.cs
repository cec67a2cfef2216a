using System.Numerics;
using Shoal.Engine.Input;
using Shoal.Engine.Physics2D;
using Shoal.Game.Golf;
using Shoal.Game.Scenes;
using Shoal.Game.Shared.Progress;

namespace Shoal.Game.Tests.Golf;

/// <summary>The golf pause card in the real scene, worked through the scripted pointer and keys.</summary>
public sealed class GolfPauseTests
{
    private static PlayerController Ball => GameManager.Instance!.playerController!;

    private static Rigidbody2D Body => Ball.GameObject.GetComponent<Rigidbody2D>()!;

    private static GameRun InPlay()
    {
        var run = new GameRun("Main");
        run.Click("PlayButton");
        run.Run(1f);
        Assert.True(Ball.CanStrike);
        return run;
    }

    // Presses above the ball, drags down and to the left and lets go: a strike up and away.
    private static void Drag(GameRun run, bool release = true)
    {
        var from = new Vector2(640f, 200f);
        run.Input.MovePointer(from);
        run.Input.PressButton();
        run.Step();
        for (var i = 1; i <= 6; i++)
        {
            run.Input.MovePointer(from + new Vector2(-20f, 8f) * i);
            run.Step();
        }
        if (!release)
            return;
        run.Input.ReleaseButton();
        run.Step();
    }

    // The flight of one strike, frame by frame from the 20th frame after the release, paused there for two seconds or not.
    private static List<Vector2> Flight(bool pause)
    {
        var run = InPlay();
        Drag(run);
        run.Step(20);
        Assert.True(Body.Velocity.Length() > 1f);
        var flight = new List<Vector2>();
        if (pause)
        {
            // The frame Escape is read in still runs its game time, as every frame of the flight without a pause does.
            run.Input.PressKey(Key.Escape);
            run.Input.ReleaseKey(Key.Escape);
            run.Step();
            flight.Add(Body.Position);
            var (place, speed, time) = (Body.Position, Body.Velocity, run.World.Time.Time);
            run.Run(2f);
            Assert.Equal((place, speed, time, 0f), (Body.Position, Body.Velocity, run.World.Time.Time, run.World.Time.TimeScale));
            run.Click(GolfScreensBuilder.ResumeButtonName);
            Assert.Equal((time, 1f), (run.World.Time.Time, run.World.Time.TimeScale));
        }
        else
        {
            run.Step();
            flight.Add(Body.Position);
        }
        for (var i = 0; i < 90; i++)
        {
            run.Step();
            flight.Add(Body.Position);
        }
        return flight;
    }

    // One run after the other: the golf statics follow the newest world.
    [Fact]
    public void The_pause_card_holds_the_ball_mid_flight_and_the_clock_and_Resume_goes_on_exactly_where_it_was()
    {
        var straight = Flight(pause: false);
        var paused = Flight(pause: true);

        Assert.Equal(straight, paused, new Vector2Comparer(1e-4f));
        Assert.NotEqual(paused[0], paused[^1]);
    }

    [Fact]
    public void Nothing_is_aimed_or_struck_through_the_pause_card_and_an_aim_in_hand_is_put_away()
    {
        var run = InPlay();
        var strokes = Ball.hitcount;
        Drag(run, release: false);
        Assert.True(Ball.IsAiming);
        run.Click(GolfScreensBuilder.PauseButtonName);
        run.Input.PressButton();
        run.Step();
        Assert.False(Ball.IsAiming);

        // The drag in hand is let go over the card, then another is made on it, and the keys try an aim and a strike.
        run.Input.ReleaseButton();
        run.Step();
        Drag(run);
        foreach (var key in new[] { Key.Left, Key.Up, Key.Space })
            run.PressKey(key);
        Assert.Equal((false, strokes), (Ball.IsAiming, Ball.hitcount));
        Assert.False(GameManager.Instance!.dragArrow!.ActiveSelf);

        run.PressKey(Key.Escape);
        run.Settle();
        Assert.Null(run.World.Find(GolfScreensBuilder.PausePanelName));
        Drag(run);
        Assert.Equal(strokes - 1, Ball.hitcount);
    }

    [Theory]
    [InlineData(GolfScreensBuilder.PauseRestartButtonName)]
    [InlineData(GolfScreensBuilder.PauseMainMenuButtonName)]
    public void Restart_and_Main_Menu_on_the_pause_card_leave_with_the_clock_running(string button)
    {
        var run = InPlay();
        var round = GameManager.Instance;
        Drag(run);
        run.PressKey(Key.Escape);
        run.Settle();

        run.Click(button);
        run.Run(UIManager.RestartDelay + 0.1f);

        Assert.Equal(1f, run.World.Time.TimeScale);
        if (button == GolfScreensBuilder.PauseMainMenuButtonName)
        {
            Assert.Equal(UIManager.MainMenuScene, run.Scene);
            return;
        }
        Assert.NotSame(round, GameManager.Instance);
        Assert.Equal(GameState.Playing, GameManager.Instance!.GameState);
        Assert.Equal(GameManager.Instance.numberOfStroke, Ball.hitcount);
        Assert.Null(run.World.Find(GolfScreensBuilder.PausePanelName));
        Assert.True(GameRun.IsShown(run.World.Find(GolfScreensBuilder.PauseButtonName)));
    }
}
