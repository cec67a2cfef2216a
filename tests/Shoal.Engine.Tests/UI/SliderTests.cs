/*
 * Checks how a slider turns pointer positions and assigned values into its Value, and when it
 * reports a change. xUnit builds the class anew for each test case, so every case starts at -80
 * with an empty change list. The handler is attached after the initial value is set, which keeps
 * that assignment out of the list.
 */
using System.Numerics;
using Shoal.Engine.UI;

namespace Shoal.Engine.Tests.UI;

public class SliderTests
{
    private readonly UiScene _scene = new();
    private readonly Slider _slider;
    private readonly List<float> _changes = new();

    public SliderTests()
    {
        // 440 wide and 40 tall at the centre: the handle's centre runs from x 440 to x 840.
        _slider = _scene.Add(new Slider { Size = new(440f, 40f), MinValue = -80f, MaxValue = 0f, Value = -80f });
        _slider.ValueChanged += _changes.Add;
    }

    [Theory]
    [InlineData(440f, -80f)]
    [InlineData(640f, -40f)]
    [InlineData(740f, -20f)]
    [InlineData(845f, 0f)]
    [InlineData(421f, -80f)]
    public void A_press_sets_the_value_under_the_pointer(float x, float value)
    {
        // The handle's centre has 400 pixels to travel: x 740 is 300 along, so -80 + 0.75 x 80 =
        // -20. The slider itself covers x 420 to 860, so 421 and 845 still hit it but clamp to the
        // ends.
        _scene.Press(new Vector2(x, 360f));

        Assert.Equal(value, _slider.Value, 3);
    }

    [Fact]
    public void Dragging_follows_the_pointer_past_the_ends_until_the_release()
    {
        _scene.Press(new Vector2(640f, 360f));
        _scene.Drag(new Vector2(740f, 500f));
        _scene.Drag(new Vector2(2000f, 500f));
        _scene.Release(new Vector2(2000f, 500f));
        // Moves to the minimum end with the button up, which must change nothing.
        _scene.Drag(new Vector2(440f, 360f));

        Assert.Equal([-40f, -20f, 0f], _changes);
        Assert.Equal(0f, _slider.Value);
    }

    [Fact]
    public void The_value_stays_in_range_and_rounds_when_whole_numbers_are_asked_for()
    {
        _slider.Value = 12f;
        Assert.Equal(0f, _slider.Value);
        // NaN leaves the value at 0 and adds no entry to the change list.
        _slider.Value = float.NaN;
        Assert.Equal(0f, _slider.Value);

        _slider.WholeNumbers = true;
        _slider.Value = -33.4f;
        Assert.Equal(-33f, _slider.Value);

        // Raising the minimum above the current -33 pushes the value up to -20 and reports it like
        // an assignment.
        _slider.MinValue = -20f;
        Assert.Equal(-20f, _slider.Value);
        Assert.Equal([0f, -33f, -20f], _changes);

        _slider.SetValueWithoutNotify(-10f);
        Assert.Equal(-10f, _slider.Value);
        Assert.Equal(3, _changes.Count);
    }

    [Fact]
    public void A_disabled_slider_does_not_move()
    {
        _slider.Interactable = false;

        _scene.Press(new Vector2(640f, 360f));

        Assert.Empty(_changes);
        Assert.Equal(-80f, _slider.Value);
    }
}
