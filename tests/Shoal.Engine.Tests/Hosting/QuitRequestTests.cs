/*
 * Checks that a quit request made inside an update lets that frame finish and then keeps the
 * headless host from stepping the world further.
 */
using Shoal.Engine.Hosting;
using Shoal.Engine.Scenes;

namespace Shoal.Engine.Tests.Hosting;

public class QuitRequestTests
{
    [Fact]
    public void The_headless_host_stops_after_the_frame_that_asks_to_quit()
    {
        var world = new World();
        var steps = 0;
        world.CreateObject("Quitter").AddComponent(new FrameCounter(() =>
        {
            if (++steps == 3)
                world.RequestQuit();
        }));

        HeadlessHost.Run(world, 10);

        Assert.True(world.QuitRequested);
        Assert.Equal(3, world.Time.FrameCount);
        // The condition is never met and ten frames are allowed, yet the earlier request still
        // stands, so no frame runs and the result is false.
        Assert.False(HeadlessHost.RunUntil(world, () => false, 10));
        Assert.Equal(3, world.Time.FrameCount);
    }

    private sealed class FrameCounter(Action onFrame) : Component
    {
        protected override void Update() => onFrame();
    }
}
