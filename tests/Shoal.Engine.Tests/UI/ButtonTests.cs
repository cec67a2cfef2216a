/*
 * Checks how a Button answers the pointer: its events, its scale and colour in each state, and
 * whether the interface keeps the pointer from the board. UiScene supplies the canvas, the world
 * and the scripted pointer, through Press, Drag, Release. The constructor adds one 200 by 80
 * button and records its events in _events, so a test can compare both which events came and their
 * order.
 */
using System.Numerics;
using Shoal.Engine.Rendering;
using Shoal.Engine.UI;

namespace Shoal.Engine.Tests.UI;

public class ButtonTests
{
    private readonly UiScene _scene = new();
    private readonly Button _button;
    private readonly List<string> _events = new();

    public ButtonTests()
    {
        _button = _scene.Add(new Button { Size = new(200f, 80f) });
        _button.Pressed += () => _events.Add("pressed");
        _button.Released += () => _events.Add("released");
        _button.Clicked += () => _events.Add("clicked");
    }

    /// <summary>
    /// Where the button lies without an offset. At 200 wide it reaches from x 540 to 740, so 543 is
    /// just inside its left edge.
    /// </summary>
    private static Vector2 Center => new(640f, 360f);

    [Fact]
    public void A_press_shrinks_the_button_and_a_release_at_its_edge_still_clicks()
    {
        _scene.Press(Center);

        Assert.True(_button.IsPressed);
        Assert.Equal(_button.PressedScale, _button.DisplayScale);
        Assert.True(_button.ScreenRect.Width < 200f);

        // Inside the button as laid out, though outside it as drawn while shrunk.
        _scene.Release(new Vector2(543f, 360f));

        Assert.Equal(["pressed", "released", "clicked"], _events);
        Assert.False(_button.IsPressed);
    }

    [Fact]
    public void Sliding_off_before_the_release_does_not_click()
    {
        _scene.Press(Center);
        // Moves outside the button while the pointer is still down. Released still fires, but
        // Clicked does not.
        _scene.Drag(new Vector2(100f, 100f));
        _scene.Release(new Vector2(100f, 100f));

        Assert.Equal(["pressed", "released"], _events);
    }

    [Fact]
    public void Hover_lightens_and_grows_the_button_and_press_darkens_it()
    {
        var normal = _button.NormalColor;
        // A drag without a press only moves the pointer, which is how hovering is produced here.
        _scene.Drag(Center);

        Assert.True(_button.IsHovered);
        Assert.True(_button.CurrentColor.R > normal.R && _button.CurrentColor.B > normal.B);
        Assert.Equal(_button.HoverScale, _button.DisplayScale);

        _scene.Press(Center);
        Assert.True(_button.CurrentColor.B < normal.B);

        // Set while the pointer is still down: an explicit colour replaces the darkened one at
        // once.
        _button.PressedColor = Color.Black;
        Assert.Equal(Color.Black, _button.CurrentColor);
    }

    [Fact]
    public void A_disabled_button_ignores_the_pointer_and_still_keeps_it_from_the_board()
    {
        _button.Interactable = false;

        _scene.Drag(Center);
        _scene.Press(Center);
        // Read between press and release, while the gesture is under way.
        var captured = _scene.World.Input.IsPointerCapturedByInterface;
        _scene.Release(Center);
        // A click from code must be ignored as well, not only one from the pointer.
        _button.Click();

        Assert.Empty(_events);
        Assert.True(captured);
        Assert.False(_button.IsHovered);
        Assert.True(_button.CurrentColor.A < _button.NormalColor.A);
        Assert.Equal(1f, _button.DisplayScale);
    }

    [Fact]
    public void An_image_beside_the_button_is_tinted_and_shrunk_with_it()
    {
        // The image sits on the same object as the button and takes its scale from there, though
        // nothing links the two explicitly.
        var image = _button.GameObject.AddComponent(new Image { Size = new(200f, 80f) });

        _scene.Press(Center);

        Assert.Equal(_button.PressedScale, image.DisplayScale);
        Assert.True(_button.StateTint.R < 1f);
    }

    [Fact]
    public void The_whole_gesture_from_a_press_on_a_control_is_kept_from_the_board()
    {
        // Four samples: pressed on the button, dragged off it, released outside, and pressed anew
        // on empty space. The start of the gesture decides, so only the last is free for the
        // board.
        var captured = new List<bool>();
        _scene.Press(Center);
        captured.Add(_scene.World.Input.IsPointerCapturedByInterface);
        _scene.Drag(new Vector2(100f, 100f));
        captured.Add(_scene.World.Input.IsPointerCapturedByInterface);
        _scene.Release(new Vector2(100f, 100f));
        captured.Add(_scene.World.Input.IsPointerCapturedByInterface);
        _scene.Press(new Vector2(100f, 100f));
        captured.Add(_scene.World.Input.IsPointerCapturedByInterface);

        Assert.Equal([true, true, true, false], captured);
    }
}
