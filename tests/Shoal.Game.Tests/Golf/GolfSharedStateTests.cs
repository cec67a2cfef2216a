/*
 * Checks the values a new ball and camera start with, and the static events by which golf objects
 * signal one another. One test body serves three events: Hooks turns a name into subscribe,
 * unsubscribe and raise delegates, and the test records the calls its handlers receive. As the
 * events are static, each handler added must be removed before the test ends.
 */
using Shoal.Engine.Scenes;
using Shoal.Engine.Storage;
using Shoal.Game.Golf;

namespace Shoal.Game.Tests.Golf;

public sealed class GolfSharedStateTests
{
    [Fact]
    public void A_new_ball_may_be_aimed_and_struck_and_the_camera_is_still()
    {
        // No frame is stepped, so these are the values straight after the components are added.
        var world = new World(new MemoryStore());
        var ball = world.CreateObject("Player").AddComponent<PlayerController>();
        var camera = world.CreateObject("Main Camera").AddComponent<CameraFollow>();

        Assert.Equal((true, true, 0), (ball.canDrag, ball.canHit, ball.hitcount));
        Assert.False(camera.isMoving);
    }

    public static TheoryData<string> Events => new() { "PlayerDied", "PlaneGen1", "PlaneGen2" };

    [Theory]
    [MemberData(nameof(Events))]
    public void Each_event_calls_its_handlers_in_the_order_they_came_and_not_once_removed(string name)
    {
        _ = new World(new MemoryStore());
        var (subscribe, unsubscribe, raise) = Hooks(name);
        var calls = new List<string>();
        Action first = () => calls.Add("first");
        Action second = () => calls.Add("second");
        Action third = () => calls.Add("third");
        subscribe(first);
        subscribe(second);
        subscribe(third);
        // The removal sits in a finally block so that a failing raise cannot leave handlers on a
        // static event for later tests.
        try
        {
            raise();
            unsubscribe(second);
            raise();
        }
        finally
        {
            unsubscribe(first);
            unsubscribe(third);
        }
        // With the three handlers gone this must add nothing. The expected list is three calls
        // from the first raise and two from the second, after "second" was removed.
        raise();

        Assert.Equal(["first", "second", "third", "first", "third"], calls);
    }

    /// <summary>
    /// Outside its own class an event allows just += and -=, so it is wrapped in lambdas to be
    /// passed around. The last arm takes PlaneGen2 and also any unknown name, so a misspelt entry
    /// in Events would quietly test PlaneGen2.
    /// </summary>
    private static (Action<Action> Subscribe, Action<Action> Unsubscribe, Action Raise) Hooks(string name) => name switch
    {
        "PlayerDied" => (h => PlayerController.PlayerDied += h, h => PlayerController.PlayerDied -= h, PlayerController.RaisePlayerDied),
        "PlaneGen1" => (h => PlaneGen1.ResetPositionPlayer += h, h => PlaneGen1.ResetPositionPlayer -= h, PlaneGen1.RaiseResetPositionPlayer),
        _ => (h => PlaneGen2.ResetPositionPlayer += h, h => PlaneGen2.ResetPositionPlayer -= h, PlaneGen2.RaiseResetPositionPlayer),
    };
}
