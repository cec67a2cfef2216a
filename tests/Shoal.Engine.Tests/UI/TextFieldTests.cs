/*
 * Checks how a text field gains and loses the keyboard, and which typed characters it keeps. Input
 * goes through the scripted device, and the world is stepped after it so that the field can react.
 * A tap at the canvas centre starts editing; the label on a child object shows the text or the
 * placeholder.
 */
using System.Numerics;
using Shoal.Engine.Input;
using Shoal.Engine.UI;

namespace Shoal.Engine.Tests.UI;

public class TextFieldTests
{
    private readonly UiScene _scene = new();
    private readonly TextField _field;
    private readonly Label _display;

    public TextFieldTests()
    {
        _field = _scene.Add(new TextField { Size = new(400f, 50f), MaxLength = 8, Placeholder = "your name" });
        _display = _scene.Add(new Label(), _field.GameObject);
        _field.Display = _display;
        _scene.World.Step(UiScene.Frame);
    }

    private void Type(string text)
    {
        _scene.Pointer.Type(text);
        _scene.World.Step(UiScene.Frame);
    }

    /// <summary>
    /// Holds the key for one frame and lets it up in the next, so a later press of the same key
    /// starts from a released state.
    /// </summary>
    private void PressKey(Key key)
    {
        _scene.Pointer.PressKey(key);
        _scene.World.Step(UiScene.Frame);
        _scene.Pointer.ReleaseKey(key);
        _scene.World.Step(UiScene.Frame);
    }

    [Fact]
    public void Typing_goes_in_only_while_editing_and_holds_the_keyboard()
    {
        Type("lost");
        Assert.Equal("", _field.Text);
        Assert.Equal("your name", _display.Text);

        _scene.Tap(new Vector2(640f, 360f));
        Assert.True(_field.IsEditing);
        Assert.True(_scene.World.Input.IsKeyboardCaptured);
        // MaxLength 8 keeps "Dory & C", and Backspace then removes the C.
        Type("Dory & Co, the fish");
        PressKey(Key.Backspace);

        Assert.Equal("Dory & ", _field.Text);
        // Compares the beginning alone, which allows the label to show something after the text
        // during editing.
        Assert.StartsWith("Dory & ", _display.Text);
    }

    [Theory]
    [InlineData("enter")]
    [InlineData("escape")]
    [InlineData("press elsewhere")]
    public void Editing_ends_by_enter_escape_or_a_press_elsewhere_and_keeps_the_text(string how)
    {
        var ended = 0;
        _field.EditingEnded += () => ended++;
        _scene.Tap(new Vector2(640f, 360f));
        Type("Nemo");

        switch (how)
        {
            case "enter": PressKey(Key.Enter); break;
            case "escape": PressKey(Key.Escape); break;
            // The field covers x 440 to 840 and y 335 to 385, so this point is well outside it.
            default: _scene.Tap(new Vector2(40f, 40f)); break;
        }
        // Typed after editing has ended, so it must not reach the text.
        Type("x");

        Assert.False(_field.IsEditing);
        Assert.False(_scene.World.Input.IsKeyboardCaptured);
        Assert.Equal("Nemo", _field.Text);
        Assert.Equal(1, ended);
    }
}
