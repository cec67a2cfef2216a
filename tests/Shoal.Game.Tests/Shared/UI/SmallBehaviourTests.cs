/*
 * Checks small UI components one at a time, each in a bare world built by the test instead of a
 * whole game. A test adds the component to an object, moves time on by single steps or through
 * HeadlessHost, and looks at the object afterwards. Timed behaviour is checked just before and
 * just after its moment, which leaves room for frames that do not land on it exactly.
 */
using System.Numerics;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.Shared.UI;

namespace Shoal.Game.Tests.Shared.UI;

public class SmallBehaviourTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void AutoDisableMe_hides_after_each_showing()
    {
        var world = new World();
        var panel = world.CreateObject("Panel");
        panel.AddComponent(new AutoDisableMe { _time = 0.5f });

        // Visible at 0.45 seconds and hidden by 0.55, on either side of the 0.5 set above.
        Shoal.Engine.Hosting.HeadlessHost.RunFor(world, 0.45f);
        Assert.True(panel.ActiveSelf);
        Shoal.Engine.Hosting.HeadlessHost.RunFor(world, 0.1f);
        Assert.False(panel.ActiveSelf);

        // Showing the panel again must start the full time afresh.
        panel.SetActive(true);
        Shoal.Engine.Hosting.HeadlessHost.RunFor(world, 0.55f);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void AutoDisableMe_with_no_time_hides_right_after_it_is_shown()
    {
        var world = new World();
        var panel = world.CreateObject("Panel");
        panel.AddComponent<AutoDisableMe>();
        world.Step(Frame);
        Assert.False(panel.ActiveSelf);
    }

    [Theory]
    [InlineData(null, 2.0f)]
    [InlineData(0.7f, 0.7f)]
    public void DelayDestroy_ends_the_object_after_its_delay(float? delay, float expected)
    {
        var world = new World();
        var effect = world.CreateObject("Effect");
        // With no delay given the component keeps its own default, which the first row expects to
        // be 2 seconds.
        effect.AddComponent(delay is { } d ? new DelayDestroy { delayTime = d } : new DelayDestroy());
        // This frame counts towards the margins: for 0.7 the checks fall at about 0.67 and 0.77
        // seconds.
        world.Step(Frame);
        Shoal.Engine.Hosting.HeadlessHost.RunFor(world, expected - 0.05f);
        Assert.False(effect.IsDestroyed);
        Shoal.Engine.Hosting.HeadlessHost.RunFor(world, 0.1f);
        Assert.True(effect.IsDestroyed);
    }

    /// <summary>
    /// The step belongs to the frame, not to time: 0.045 a frame gives 2.7 over 60 frames but 1.35
    /// over 30.
    /// </summary>
    [Theory]
    [InlineData(60, 2.7f)]
    [InlineData(30, 1.35f)]
    public void MoveUpAndDestroy_drifts_a_fixed_step_per_frame(int framesPerSecond, float expectedPerSecond)
    {
        var world = new World();
        var effect = world.CreateObject("Text");
        effect.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        effect.AddComponent<MoveUpAndDestroy>();

        Shoal.Engine.Hosting.HeadlessHost.Run(world, framesPerSecond, 1f / framesPerSecond);

        // Y ends 0.8 above its start at both frame rates, so that shift does not add up frame by
        // frame as Z does.
        Assert.Equal(2.8f, effect.Transform.LocalPosition.Y, 4);
        Assert.Equal(3f + expectedPerSecond, effect.Transform.LocalPosition.Z, 3);
        // A quaternion and its negative are the same rotation, hence the absolute value of the dot
        // product.
        var upright = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        Assert.True(MathF.Abs(Quaternion.Dot(upright, effect.Transform.Rotation)) > 0.9999f);
    }

    [Fact]
    public void DontDestroy_objects_survive_loads_and_duplicates_are_kept()
    {
        var world = new World();
        world.Scenes.Add("A", w =>
        {
            w.CreateObject("Keeper1").AddComponent<DontDestroy>();
            w.CreateObject("Keeper2").AddComponent<DontDestroy>();
            w.CreateObject("Plain");
        });
        world.LoadSceneNow("A");
        world.Step(Frame);
        // The second load builds both keepers again beside the survivors, giving two of each,
        // while the plain object is replaced and stays single.
        world.Scenes.Load("A");
        world.Step(Frame);
        world.Step(Frame);

        Assert.Equal(2, world.Objects.Count(o => o.Name == "Keeper1"));
        Assert.Equal(2, world.Objects.Count(o => o.Name == "Keeper2"));
        Assert.Single(world.Objects, o => o.Name == "Plain");
    }

    [Fact]
    public void EventSystemChecker_adds_one_dispatcher_only_where_a_scene_has_none()
    {
        var world = new World();
        world.Scenes.Add("Bare", w => w.CreateObject("Checker").AddComponent<EventSystemChecker>());
        world.Scenes.Add("Equipped", w =>
        {
            // The checker is created before the dispatcher, so a check made the moment it is added
            // would find none and add a second one.
            w.CreateObject("Checker").AddComponent<EventSystemChecker>();
            w.CreateObject("Dispatcher").AddComponent<InputDispatcher>();
        });

        world.LoadSceneNow("Bare");
        var eventSystem = Assert.Single(world.Objects, o => o.Name == "EventSystem");
        Assert.NotNull(eventSystem.GetComponent<InputDispatcher>());
        Assert.True(eventSystem.GetComponent<StandaloneInputModule>()!.ForceModuleActive);
        Assert.NotNull(eventSystem.GetComponent<TouchInputModule>());

        world.LoadSceneNow("Equipped");
        Assert.DoesNotContain(world.Objects, o => o.Name == "EventSystem");
    }

    [Fact]
    public void ButtonAnimationContoller_fires_the_press_and_release_triggers()
    {
        var world = new World();
        var button = world.CreateObject("Button");
        var animator = button.AddComponent<Animator>();
        var controller = button.AddComponent<ButtonAnimationContoller>();

        // Nothing assigns the animator here; the controller has to find the one on its own object.
        Assert.Same(animator, controller.buttonAnimator);
        controller.OnButtonPressed();
        Assert.True(animator.IsTriggerSet("Pressed"));
        controller.OnButtonRelease();
        Assert.True(animator.IsTriggerSet("Release"));
    }
}
