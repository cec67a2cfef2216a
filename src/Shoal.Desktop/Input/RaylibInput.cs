using System.Text;
using Raylib_cs;
using Shoal.Engine.Input;

namespace Shoal.Desktop.Input;

/// <summary>
/// Reads the window's mouse, keyboard and touches into the engine's input frame. Raylib samples
/// devices once per frame (when the frame is shown), so this reads what that sampling saw.
/// The first touch, when there is one, is the primary pointer.
/// </summary>
public sealed class RaylibInput : IInputSource
{
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    private bool _wasTouching;

    public void Poll(InputFrame frame)
    {
        for (var i = 0; i < Buttons.Length; i++)
        {
            frame.ButtonHeld[i] = Raylib.IsMouseButtonDown(Buttons[i]);
            frame.ButtonPressed[i] |= Raylib.IsMouseButtonPressed(Buttons[i]);
            frame.ButtonReleased[i] |= Raylib.IsMouseButtonReleased(Buttons[i]);
        }
        frame.PointerPosition = Raylib.GetMousePosition();
        PollTouch(frame);
        frame.ScrollDelta += Raylib.GetMouseWheelMoveV();

        // Keys are numbered from None up, as the frame's tables are; a LINQ list of them would be compiled in the
        // first frame's way, since the ahead-of-time images hold no generic code over the engine's enum.
        for (var index = (int)Key.None + 1; index < InputFrame.KeyCount; index++)
        {
            var code = KeyMap.ToRaylib((Key)index);
            frame.KeyHeld[index] = Raylib.IsKeyDown(code);
            frame.KeyPressed[index] |= Raylib.IsKeyPressed(code);
            frame.KeyReleased[index] |= Raylib.IsKeyReleased(code);
        }
        PollTyped(frame);
    }

    // Raylib queues typed characters as code points; the queue is empty once it returns 0.
    private static void PollTyped(InputFrame frame)
    {
        for (var code = Raylib.GetCharPressed(); code != 0; code = Raylib.GetCharPressed())
        {
            if (Rune.IsValid(code) && !Rune.IsControl(new Rune(code)))
                frame.TypedText.Append(new Rune(code).ToString());
        }
    }

    private void PollTouch(InputFrame frame)
    {
        var touching = Raylib.GetTouchPointCount() > 0;
        if (touching)
        {
            frame.PointerPosition = Raylib.GetTouchPosition(0);
            frame.ButtonHeld[0] = true;
            frame.ButtonPressed[0] |= !_wasTouching;
        }
        else if (_wasTouching)
        {
            frame.ButtonReleased[0] = true;
        }
        _wasTouching = touching;
    }
}
