using Shoal.Engine.Input;

namespace Shoal.Desktop.Input;

/// <summary>
/// One frame of a source's input, read where it is made (the window's thread) and handed on unchanged to
/// a world stepped elsewhere. The source is polled once, at construction.
/// </summary>
internal sealed class PolledInput : IInputSource
{
    private readonly InputFrame _polled = new();

    public PolledInput(IInputSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        source.Poll(_polled);
    }

    // The world clears its frame's edges before polling; what was polled into a fresh frame is then the whole of it.
    public void Poll(InputFrame frame)
    {
        frame.PointerPosition = _polled.PointerPosition;
        frame.ScrollDelta += _polled.ScrollDelta;
        _polled.ButtonHeld.CopyTo(frame.ButtonHeld, 0);
        Merge(_polled.ButtonPressed, frame.ButtonPressed);
        Merge(_polled.ButtonReleased, frame.ButtonReleased);
        _polled.KeyHeld.CopyTo(frame.KeyHeld, 0);
        Merge(_polled.KeyPressed, frame.KeyPressed);
        Merge(_polled.KeyReleased, frame.KeyReleased);
        frame.TypedText.Append(_polled.TypedText);
    }

    private static void Merge(bool[] from, bool[] into)
    {
        for (var i = 0; i < from.Length; i++)
            into[i] |= from[i];
    }
}
