using System.Numerics;

namespace Shoal.Engine.Input;

/// <summary>
/// Input written by a test, a benchmark or a scripted player. Calls made between two frames
/// are seen by the next frame; held buttons and keys stay held until released.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly InputFrame _pending = new();

    public void MovePointer(Vector2 position) => _pending.PointerPosition = position;

    public void MovePointer(float x, float y) => MovePointer(new Vector2(x, y));

    public void PressButton(int button = 0)
    {
        _pending.ButtonHeld[button] = true;
        _pending.ButtonPressed[button] = true;
    }

    public void ReleaseButton(int button = 0)
    {
        _pending.ButtonHeld[button] = false;
        _pending.ButtonReleased[button] = true;
    }

    /// <summary>Press and release within one frame, as a quick tap does.</summary>
    public void Tap(Vector2 position, int button = 0)
    {
        MovePointer(position);
        PressButton(button);
        ReleaseButton(button);
    }

    public void PressKey(Key key)
    {
        _pending.KeyHeld[(int)key] = true;
        _pending.KeyPressed[(int)key] = true;
    }

    public void ReleaseKey(Key key)
    {
        _pending.KeyHeld[(int)key] = false;
        _pending.KeyReleased[(int)key] = true;
    }

    /// <summary>Characters typed before the next frame, as a keyboard layout would deliver them.</summary>
    public void Type(string text) => _pending.TypedText.Append(text);

    public void Scroll(Vector2 delta) => _pending.ScrollDelta += delta;

    void IInputSource.Poll(InputFrame frame)
    {
        _pending.CopyTo(frame);
        _pending.ClearEdges();
    }
}
