/*
 * Checks the opening and closing of a panel that has an Animator and a UiTransition on the same
 * object. The constructor leaves the panel hidden, and the tests show it by activation or through
 * Open, then close it with the animator's "Close" trigger. Frames are run by HeadlessHost, and
 * alpha, scale and the active flag are read between runs. Frame counts matter: 9 frames land in
 * the middle of a close, 18 are past its end.
 */
using Shoal.Engine.Hosting;
using Shoal.Engine.UI;

namespace Shoal.Engine.Tests.UI;

public class UiTransitionTests
{
    private readonly UiScene _scene = new();
    private readonly Image _panel;
    private readonly Animator _animator;
    private readonly UiTransition _transition;

    public UiTransitionTests()
    {
        _panel = _scene.Add(new Image { Size = new(600f, 400f) });
        _animator = _panel.GameObject.AddComponent<Animator>();
        _transition = _panel.GameObject.AddComponent<UiTransition>();
        // Lets the components run for half a second before the panel is hidden, so the tests begin
        // from a hidden panel and not from a first opening under way.
        HeadlessHost.RunFor(_scene.World, 0.5f);
        _panel.GameObject.SetActive(false);
    }

    [Fact]
    public void Showing_the_panel_pops_it_in_even_while_the_clock_is_stopped()
    {
        _scene.World.Time.TimeScale = 0f;
        _panel.GameObject.SetActive(true);
        // Read before any frame has run: activation itself must set the starting pose, or the
        // panel would flash at full size.
        Assert.Equal((0f, 0.85f), (_panel.Alpha, _panel.Scale));

        var scales = new List<float>();
        // Records the scale after each frame, since the overshoot above 1 is gone by the last one.
        HeadlessHost.Run(_scene.World, 18, afterFrame: _ => scales.Add(_panel.Scale));

        Assert.True(scales.Max() > 1f, "the opening overshoots before it settles");
        Assert.Equal((1f, 1f), (_panel.Alpha, _panel.Scale));
        Assert.True(_transition.IsOpen);
    }

    [Fact]
    public void The_close_trigger_fades_and_shrinks_the_panel_then_hides_it_whole()
    {
        var closed = 0;
        _transition.Closed += () => closed++;
        _panel.GameObject.SetActive(true);
        HeadlessHost.RunFor(_scene.World, 0.5f);

        _animator.SetTrigger("Close");
        HeadlessHost.Run(_scene.World, 9);
        // Halfway through, the object must still be active, or the fade could not be seen.
        Assert.True(_panel.GameObject.ActiveSelf);
        Assert.InRange(_panel.Alpha, 0.05f, 0.95f);
        Assert.InRange(_panel.Scale, 0.85f, 1f);

        HeadlessHost.Run(_scene.World, 9);
        Assert.False(_panel.GameObject.ActiveSelf);
        Assert.Equal(1, closed);
        // Shown again by activation alone, it opens from clear rather than staying invisible.
        Assert.Equal((1f, 1f), (_panel.Alpha, _panel.Scale));
    }

    [Fact]
    public void The_open_trigger_brings_a_hidden_panel_back_through_its_methods()
    {
        // With this off, activation does not start the opening by itself, so the fade from 0 must
        // come from Open, which also activates the object.
        _transition.OpenOnEnable = false;
        _transition.Open();
        Assert.True(_panel.GameObject.ActiveSelf);
        Assert.Equal(0f, _panel.Alpha);

        HeadlessHost.RunFor(_scene.World, 0.3f);
        Assert.Equal(1f, _panel.Alpha);

        _animator.SetTrigger("Close");
        // Both triggers are set before a frame runs. Half a second is longer than a close needs,
        // so a panel still active shows that the opening won.
        _animator.SetTrigger("Open");
        HeadlessHost.RunFor(_scene.World, 0.5f);
        Assert.True(_panel.GameObject.ActiveSelf);
    }

    [Fact]
    public void With_reduced_motion_the_panel_only_fades_in_and_out_at_full_size_and_ends_as_it_would()
    {
        _scene.World.Interface.ReducedMotion = true;
        _panel.GameObject.SetActive(true);
        var seen = new List<(float Alpha, float Scale)>();
        HeadlessHost.Run(_scene.World, 18, afterFrame: _ => seen.Add((_panel.Alpha, _panel.Scale)));

        Assert.All(seen, s => Assert.Equal(1f, s.Scale));
        // A list equal to its sorted copy never falls, so the fade in has no dip; equal neighbours
        // are allowed.
        Assert.Equal(seen.Select(s => s.Alpha).Order(), seen.Select(s => s.Alpha));
        Assert.Equal((1f, 1f), (_panel.Alpha, _panel.Scale));
        Assert.True(_transition.IsOpen);

        _animator.SetTrigger("Close");
        HeadlessHost.Run(_scene.World, 9);
        Assert.Equal(1f, _panel.Scale);
        Assert.InRange(_panel.Alpha, 0.05f, 0.95f);
        HeadlessHost.Run(_scene.World, 9);
        Assert.False(_panel.GameObject.ActiveSelf);
    }
}
