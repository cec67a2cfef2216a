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
    public void Poll(InputFrame frame) => _polled.CopyTo(frame);
}
