/*
 * Checks keyboard focus in the interface: which controls the keys can reach, where the focus
 * moves, when its ring shows, and when keys are left to the board or to a text field. Scripted key
 * presses go through World.Step, and the tests then read Focus, Input and the names collected in
 * _clicks. Most tests add a FocusGroup to the canvas, place buttons and step once before the first
 * key. While the ring is hidden, the first navigation key only brings it up, which is why many
 * tests press a key once more than the number of moves.
 */
using System.Numerics;
using Shoal.Engine.Input;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;

namespace Shoal.Engine.Tests.UI;

/// <summary>The keyboard's focus, driven by scripted keys through the frame loop as the window's keys are.</summary>
public class FocusNavigatorTests
{
    private readonly UiScene _scene = new();
    private readonly List<string> _clicks = new();

    private FocusNavigator Focus => _scene.World.Interface.Focus;
    private InputState Input => _scene.World.Input;

    /// <summary>
    /// Anchor and pivot at zero make x and y the top left corner, with y growing downwards; a
    /// button at (100, 100) covers up to (300, 160). The name serves as object name and as the
    /// entry in _clicks.
    /// </summary>
    private Button Button(string name, float x, float y, GameObject? parent = null)
    {
        var button = _scene.World.CreateObject(name, parent ?? _scene.CanvasObject).AddComponent(new Button
        {
            Anchor = Vector2.Zero, Pivot = Vector2.Zero, Offset = new Vector2(x, y), Size = new Vector2(200f, 60f),
        });
        button.Clicked += () => _clicks.Add(name);
        return button;
    }

    /// <summary>
    /// One frame with the key down and one with it up. Without the second frame, pressing the same
    /// key again would look like holding it. Shift is released even when it was not pressed.
    /// </summary>
    private void Press(Key key, bool shift = false)
    {
        if (shift)
            _scene.Pointer.PressKey(Key.LeftShift);
        _scene.Pointer.PressKey(key);
        _scene.World.Step(UiScene.Frame);
        _scene.Pointer.ReleaseKey(key);
        _scene.Pointer.ReleaseKey(Key.LeftShift);
        _scene.World.Step(UiScene.Frame);
    }

    /// <summary>
    /// Null when no control has the focus. It says nothing about the ring, which may be hidden.
    /// </summary>
    private string? Focused => Focus.Focused?.GameObject.Name;

    private List<string?> TabThrough(int presses, bool shift = false)
    {
        var seen = new List<string?>();
        for (var i = 0; i < presses; i++)
        {
            Press(Key.Tab, shift);
            seen.Add(Focused);
        }
        return seen;
    }

    [Fact]
    public void The_first_key_shows_the_ring_then_tab_walks_the_reachable_controls_in_reading_order_both_ways()
    {
        _scene.CanvasObject.AddComponent<FocusGroup>();
        // Created out of reading order, so the order that Tab follows must come from the
        // positions.
        Button("BottomRight", 700f, 400f);
        Button("TopRight", 700f, 100f);
        Button("BottomLeft", 100f, 400f);
        Button("TopLeft", 100f, 100f);
        Button("Disabled", 400f, 250f).Interactable = false;
        Button("Hidden", 400f, 550f).GameObject.SetActive(false);
        Button("FadedOut", 1000f, 250f).Alpha = 0f;
        // Under a picture that takes the pointer: a mouse cannot press it, so neither can the keyboard.
        Button("Covered", 1000f, 550f);
        // Covers x 980 to 1240 and y 530 to 650, and with that the whole button at (1000, 550).
        _scene.Add(new Image { Anchor = Vector2.Zero, Pivot = Vector2.Zero, Offset = new Vector2(980f, 530f), Size = new Vector2(260f, 120f), BlocksPointer = true });
        var elsewhere = _scene.World.CreateObject("Elsewhere");
        // A canvas of its own without a FocusGroup, so its button is visible but belongs to no
        // group.
        elsewhere.AddComponent<Canvas>();
        Button("OutsideEveryGroup", 400f, 650f, elsewhere);
        _scene.World.Step(UiScene.Frame);
        Assert.False(Focus.IsRingShown);

        // The first Tab only shows the ring on TopLeft, three more visit the others row by row,
        // and the fifth wraps round.
        Assert.Equal(["TopLeft", "TopRight", "BottomLeft", "BottomRight", "TopLeft"], TabThrough(5));
        Assert.True(Focus.IsRingShown);
        // Starts from TopLeft, so the first step back wraps to the last control.
        Assert.Equal(["BottomRight", "BottomLeft", "TopRight"], TabThrough(3, shift: true));
        Assert.Empty(_clicks);
    }

    [Fact]
    public void Enter_and_space_press_the_focused_button_and_after_a_pointer_move_the_first_key_only_shows_the_ring_again()
    {
        _scene.CanvasObject.AddComponent<FocusGroup>();
        Button("Left", 100f, 100f);
        Button("Right", 700f, 100f);
        _scene.World.Step(UiScene.Frame);

        // The first Right shows the ring on Left, and the second moves to Right.
        Press(Key.Right);
        Press(Key.Right);
        Press(Key.Enter);
        Press(Key.Space);
        Assert.Equal(["Right", "Right"], _clicks);
        Assert.True(Focus.Focused!.IsFocused);

        _scene.Drag(new Vector2(20f, 700f));
        Assert.False(Focus.IsRingShown);
        // The navigator remembers the control, but the control no longer counts itself focused
        // while the ring is hidden.
        Assert.False(Focus.Focused!.IsFocused);
        // Only brings the ring back, so the number of clicks stays at 2.
        Press(Key.Enter);
        Assert.Equal(2, _clicks.Count);
        Press(Key.Left);
        Press(Key.Enter);
        Assert.Equal(["Right", "Right", "Left"], _clicks);
    }

    [Fact]
    public void An_open_panel_keeps_the_focus_inside_it_and_its_closing_gives_the_focus_back_to_the_control_it_covered()
    {
        _scene.CanvasObject.AddComponent<FocusGroup>();
        Button("First", 100f, 100f);
        Button("Opener", 700f, 100f);
        // Stretched over the canvas and taking the pointer, the panel covers both buttons, which
        // puts them out of reach.
        var panel = _scene.Add(new Image { Stretch = true, BlocksPointer = true }).GameObject;
        Button("Yes", 300f, 400f, panel);
        // Yes comes first in reading order, so focus on No at opening can only come from this
        // setting.
        Button("No", 700f, 400f, panel).FocusFirst = true;
        panel.SetActive(false);
        _scene.World.Step(UiScene.Frame);
        Press(Key.Tab);
        Press(Key.Tab);
        Assert.Equal("Opener", Focused);

        panel.SetActive(true);
        _scene.World.Step(UiScene.Frame);
        Assert.Equal("No", Focused);
        Assert.Equal(["Yes", "No", "Yes"], TabThrough(3));
        // Opener lies above, but under the panel, so Up finds nothing to move to.
        Press(Key.Up);
        Assert.Equal("Yes", Focused);

        panel.SetActive(false);
        _scene.World.Step(UiScene.Frame);
        Assert.Equal("Opener", Focused);
        Assert.True(Focus.IsRingShown);
    }

    [Fact]
    public void When_the_focused_control_goes_away_the_focus_takes_the_one_nearest_its_place()
    {
        _scene.CanvasObject.AddComponent<FocusGroup>();
        // First in reading order but about 632 away from Gone, while Near is 200 away. Falling
        // back to the first control would therefore fail the test.
        Button("Far", 100f, 100f);
        var gone = Button("Gone", 700f, 300f);
        Button("Near", 700f, 500f);
        _scene.World.Step(UiScene.Frame);
        Press(Key.Tab);
        Press(Key.Tab);
        Assert.Equal("Gone", Focused);

        gone.GameObject.SetActive(false);
        _scene.World.Step(UiScene.Frame);

        Assert.Equal("Near", Focused);
        Assert.True(Focus.IsRingShown);
    }

    [Fact]
    public void A_focused_slider_steps_with_left_and_right_while_up_and_down_move_on()
    {
        _scene.CanvasObject.AddComponent<FocusGroup>();
        var slider = _scene.Add(new Slider { Anchor = Vector2.Zero, Pivot = Vector2.Zero, Offset = new Vector2(100f, 100f), MinValue = 0f, MaxValue = 1f, Value = 0.5f });
        var whole = _scene.Add(new Slider { Anchor = Vector2.Zero, Pivot = Vector2.Zero, Offset = new Vector2(100f, 300f), MinValue = 0f, MaxValue = 4f, WholeNumbers = true });
        _scene.World.Step(UiScene.Frame);

        Press(Key.Tab);
        Press(Key.Right);
        Press(Key.Right);
        // Two presses moved the value from 0.5 to 0.7, so a press is worth 0.1 on this range.
        Assert.Equal(0.7f, slider.Value, 4);
        Press(Key.Down);
        Press(Key.Right);
        Press(Key.Left);
        // One Left more than Right, so the value has to stop at MinValue.
        Press(Key.Left);
        Assert.Same(whole, Focus.Focused);
        Assert.Equal(0.7f, slider.Value, 4);
        Assert.Equal(0f, whole.Value);
    }

    [Fact]
    public void A_held_arrow_repeats_after_a_moment_and_a_held_enter_presses_once()
    {
        _scene.CanvasObject.AddComponent<FocusGroup>();
        // With a step of 1 the value counts how often the key took effect.
        var slider = _scene.Add(new Slider
        {
            Anchor = Vector2.Zero, Pivot = Vector2.Zero, Offset = new Vector2(100f, 100f), MaxValue = 100f, WholeNumbers = true, KeyStep = 1f,
        });
        Button("Below", 100f, 300f);
        _scene.World.Step(UiScene.Frame);
        Press(Key.Tab);

        // Keeps the key down over many frames, unlike Press, and then gives one frame with it up.
        void Hold(Key key, float seconds)
        {
            _scene.Pointer.PressKey(key);
            for (var t = 0f; t < seconds; t += UiScene.Frame)
                _scene.World.Step(UiScene.Frame);
            _scene.Pointer.ReleaseKey(key);
            _scene.World.Step(UiScene.Frame);
        }

        // 0.3 seconds is too short for the repeat to begin, so only the press itself counts.
        Hold(Key.Right, 0.3f);
        Assert.Equal(1f, slider.Value);
        Hold(Key.Right, 1f);
        // Includes the 1 from the first hold, so this one added 7 to 10. A range is used because
        // the exact frame of a repeat may shift.
        Assert.InRange(slider.Value, 8f, 11f);
        Press(Key.Down);
        Hold(Key.Enter, 1f);
        Assert.Equal(["Below"], _clicks);
    }

    /// <summary>
    /// With UpAndDown, Right belongs to the scene and the focus stays on TopLeft.
    /// </summary>
    [Theory]
    [InlineData(FocusArrows.All, "TopRight")]
    [InlineData(FocusArrows.UpAndDown, "TopLeft")]
    public void The_arrows_a_group_leaves_to_the_scene_move_no_focus(FocusArrows arrows, string afterRight)
    {
        _scene.CanvasObject.AddComponent(new FocusGroup { Arrows = arrows });
        Button("TopLeft", 100f, 100f);
        Button("TopRight", 700f, 100f);
        Button("BottomLeft", 100f, 400f);
        _scene.World.Step(UiScene.Frame);
        Press(Key.Tab);
        Assert.True(Input.IsNavigationCapturedByInterface);

        Press(Key.Right);
        Assert.Equal(afterRight, Focused);
        // Makes sure the ring is shown in both cases before Down. Whichever top button has the
        // focus then, only BottomLeft lies below.
        Press(Key.Tab, shift: true);
        Press(Key.Tab);
        Press(Key.Down);
        Assert.Equal("BottomLeft", Focused);
    }

    [Fact]
    public void Over_a_board_enter_space_and_the_arrows_stay_with_the_board_until_tab_and_an_arrow_takes_them_back()
    {
        _scene.CanvasObject.AddComponent(new FocusGroup { Arrows = FocusArrows.None });
        Button("Pause", 100f, 100f);
        Button("Gem", 700f, 100f);
        _scene.World.Step(UiScene.Frame);

        // No ring is shown yet, so these keys neither press a button nor bring up the ring, unlike
        // in a group that takes the arrows.
        Press(Key.Enter);
        Press(Key.Space);
        Press(Key.Right);
        Assert.False(Input.IsNavigationCapturedByInterface);
        Assert.False(Focus.IsRingShown);

        // The first Tab shows the ring on Pause, the second moves to Gem, and from then on the
        // interface takes the keys.
        Press(Key.Tab);
        Press(Key.Tab);
        Assert.True(Input.IsNavigationCapturedByInterface);
        Press(Key.Space);
        Assert.Equal(["Gem"], _clicks);

        // The arrow hides the ring and hands the keys back, while Gem stays remembered. The Enter
        // that follows therefore adds no click.
        Press(Key.Left);
        Assert.False(Input.IsNavigationCapturedByInterface);
        Assert.Equal(("Gem", false), (Focused, Focus.IsRingShown));
        Press(Key.Enter);
        Assert.Single(_clicks);
    }

    [Fact]
    public void A_pointer_press_takes_the_focus_without_the_ring_and_tab_goes_on_from_there()
    {
        _scene.CanvasObject.AddComponent<FocusGroup>();
        Button("A", 100f, 100f);
        Button("B", 400f, 100f);
        Button("C", 700f, 100f);
        _scene.World.Step(UiScene.Frame);

        // Inside B, which covers x 400 to 600 and y 100 to 160.
        _scene.Tap(new Vector2(500f, 130f));
        Assert.Equal(("B", false), (Focused, Focus.IsRingShown));
        // Shows the ring on B, where the pointer left the focus; the next Tab moves to C.
        Press(Key.Tab);
        Press(Key.Tab);
        Assert.Equal("C", Focused);
    }

    [Fact]
    public void Enter_on_a_focused_text_field_starts_the_editing_and_then_the_keys_type_instead_of_moving_the_focus()
    {
        _scene.CanvasObject.AddComponent<FocusGroup>();
        var field = _scene.Add(new TextField { Anchor = Vector2.Zero, Pivot = Vector2.Zero, Offset = new Vector2(100f, 100f), Size = new(400f, 50f) });
        Button("Submit", 100f, 300f);
        _scene.World.Step(UiScene.Frame);
        Press(Key.Tab);

        Press(Key.Enter);
        Assert.True(field.IsEditing);
        _scene.Pointer.Type("Nemo ");
        // Text arrives through Type and not through key presses, so this Space adds no second
        // blank. It must not press or move anything either.
        Press(Key.Space);
        Press(Key.Tab);
        Press(Key.Down);
        Assert.Equal(("Nemo ", true), (field.Text, field.IsEditing));
        Assert.Same(field, Focus.Focused);

        // Ends the editing but leaves the focus on the field, so Down can move on to Submit.
        Press(Key.Enter);
        Assert.False(field.IsEditing);
        Press(Key.Down);
        Press(Key.Enter);
        Assert.Equal(["Submit"], _clicks);
    }
}
