/*
 * Runs small worlds in a window to check what the first step leaves behind: its picture, its fault
 * and its input source. Each test builds a world, adds a private component that acts in Start or
 * Update, and hands the world to Capture, which runs the given number of frames. The tests then
 * look at the captured pixels, the exception or the recorded names.
 */
using System.Numerics;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using static Shoal.Desktop.Tests.Window.TestScene;
using Color = Shoal.Engine.Rendering.Color;

namespace Shoal.Desktop.Tests.Window;

[Collection(DisplayCollection.Name)]
public class FirstFrameWindowTests
{
    [WindowFact]
    public void The_first_frame_shows_what_its_step_started_over_the_background_uploaded_beside_it()
    {
        var world = new World();
        var camera = AddCamera(world, new Vector3(0f, 0f, 10f), Vector3.Zero);
        // Too big for an atlas page: its own texture, uploaded while the step runs.
        camera.Background = new Sprite("sea", Solid(1100, 700, 0, 90, 160));
        var sprite = AddSprite(world, Vector3.Zero, Color.White, size: 3f);
        sprite.GameObject.AddComponent<TintOnStart>();

        var (frame, result) = Capture(world, frames: 1);

        Assert.Equal(1, result.Frames);
        // The sprite was added white and TintOnStart makes its green 0.627 * 255, about 160. White
        // here would mean the frame was drawn without what Start had done.
        AssertColor((255, 160, 0), PixelAt(frame, camera.WorldToScreenPoint(Vector3.Zero)), where: "the sprite started in the first step");
        AssertColor((0, 90, 160), PixelAt(frame, new Vector3(8f, 8f, 0f)), where: "the background");
    }

    [WindowFact]
    public void A_fault_in_the_first_step_leaves_the_run_as_thrown_and_the_world_with_its_own_input()
    {
        var world = new World();
        AddCamera(world, new Vector3(0f, 0f, 10f), Vector3.Zero);
        world.CreateObject("faulty").AddComponent<FaultOnStart>();
        // Taken before the run, because the host puts its own source in the world while it runs;
        // the same object must be back even after a fault.
        var own = world.Input.Source;

        var fault = Assert.Throws<InvalidOperationException>(() => Capture(world, frames: 2));

        Assert.Equal("the board could not be dealt", fault.Message);
        Assert.Same(own, world.Input.Source);
    }

    [WindowFact]
    public void The_first_step_reads_the_window_input_and_later_steps_read_it_directly()
    {
        var world = new World();
        AddCamera(world, new Vector3(0f, 0f, 10f), Vector3.Zero);
        var reader = world.CreateObject("reader").AddComponent<SourceReader>();

        Capture(world, frames: 3);

        // Each step polled exactly once, the first through the frame read for it on the window's thread.
        Assert.Equal(["PolledInput", "RaylibInput", "RaylibInput"], reader.Sources);
    }

    private sealed class TintOnStart : Component
    {
        protected override void Start() => GameObject.GetComponent<SpriteRenderer>()!.Color = new Color(1f, 0.627f, 0f);
    }

    private sealed class FaultOnStart : Component
    {
        protected override void Start() => throw new InvalidOperationException("the board could not be dealt");
    }

    private sealed class SourceReader : Component
    {
        public List<string> Sources { get; } = [];

        /// <summary>
        /// One name per update, so the length of the list also shows how many updates the three
        /// frames made.
        /// </summary>
        protected override void Update() => Sources.Add(World.Input.Source.GetType().Name);
    }
}
