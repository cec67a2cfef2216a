using System.Numerics;
using Shoal.Desktop.Input;
using Shoal.Engine.Input;

namespace Shoal.Desktop.Tests.Input;

public class PolledInputTests
{
    [Fact]
    public void A_frame_polled_ahead_reaches_the_world_as_the_source_would_have_given_it()
    {
        // The world's frame carries held state from the frame before and has just had its edges cleared.
        InputFrame Carried()
        {
            var frame = new InputFrame();
            frame.ButtonHeld[1] = true;
            frame.KeyHeld[(int)Key.Escape] = true;
            frame.PointerPosition = new Vector2(5f, 5f);
            return frame;
        }
        var direct = Carried();
        var handedOn = Carried();

        ((IInputSource)Script()).Poll(direct);
        IInputSource polled = new PolledInput(Script());
        polled.Poll(handedOn);

        Assert.Equal(Describe(direct), Describe(handedOn));
        Assert.Contains("held buttons 0, keys A", Describe(handedOn), StringComparison.Ordinal);
    }

    // A frame with something in every field: a move, a press and a release, a key held and one let go, a scroll, typing.
    private static ScriptedInput Script()
    {
        var input = new ScriptedInput();
        input.MovePointer(120f, 80f);
        input.PressButton(0);
        input.ReleaseButton(2);
        input.PressKey(Key.A);
        input.ReleaseKey(Key.Left);
        input.Scroll(new Vector2(0f, -2f));
        input.Type("hé");
        return input;
    }

    private static string Describe(InputFrame frame)
    {
        static string Set(bool[] flags) => string.Join(" ", flags.Select((on, i) => on ? i.ToString(System.Globalization.CultureInfo.InvariantCulture) : null).Where(i => i is not null));
        static string Keys(bool[] flags) => string.Join(" ", flags.Select((on, i) => on ? ((Key)i).ToString() : null).Where(k => k is not null));
        return $"at {frame.PointerPosition}, scrolled {frame.ScrollDelta}, typed '{frame.TypedText}'; held buttons {Set(frame.ButtonHeld)}, keys {Keys(frame.KeyHeld)}; "
            + $"pressed {Set(frame.ButtonPressed)} / {Keys(frame.KeyPressed)}; released {Set(frame.ButtonReleased)} / {Keys(frame.KeyReleased)}";
    }
}
