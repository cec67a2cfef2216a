/*
 * Turns a run of frames into a byte stream that FrameDecoder reads back in order. Write compares
 * the frame and conditions with what it remembers from the call before, flags the parts that
 * differ or belong to this frame alone, writes them, then remembers the new state. Each frame
 * therefore builds on the ones before it and cannot be read alone. InputRecorder calls Write as a
 * frame begins and can take the bytes so far with ToArray while recording goes on.
 */
using Shoal.Engine.Input;

namespace Shoal.Engine.Replays;

/// <summary>
/// Writes frames as what changed since the frame before: a flag byte, then only the parts it names. Held buttons
/// and keys carry over, so a frame lists only the ones pressed, released or let go of.
/// </summary>
internal sealed class FrameEncoder
{
    private readonly MemoryStream _bytes = new();
    private readonly BinaryWriter _writer;
    /// <summary>
    /// Remember fills in only the pointer and the held states, so the edges here stay false.
    /// </summary>
    private readonly InputFrame _last = new();
    private FrameConditions _lastConditions;
    private readonly List<int> _changedKeys = new();

    public FrameEncoder(FrameConditions start)
    {
        _writer = new BinaryWriter(_bytes);
        // NaN differs from any real step, so the first frame writes its own.
        _lastConditions = start with { Step = float.NaN };
    }

    public int Frames { get; private set; }

    public long Length => _bytes.Length;

    public byte[] ToArray() => _bytes.ToArray();

    public void Write(InputFrame frame, in FrameConditions conditions)
    {
        var flags = FrameFlags.None;
        // Bits are compared because NaN never equals itself and 0 equals -0; the replay gets the
        // exact step.
        if (BitConverter.SingleToInt32Bits(conditions.Step) != BitConverter.SingleToInt32Bits(_lastConditions.Step))
            flags |= FrameFlags.Step;
        if (frame.PointerPosition != _last.PointerPosition)
            flags |= FrameFlags.Pointer;
        var buttons = ButtonBits(frame);
        // A click within one frame leaves the held state as it was, so an edge alone is enough to
        // write the buttons.
        if (buttons != ButtonBits(_last) || (buttons & ~HeldMask) != 0)
            flags |= FrameFlags.Buttons;
        ChangedKeys(frame);
        if (_changedKeys.Count > 0)
            flags |= FrameFlags.Keys;
        if (frame.ScrollDelta != System.Numerics.Vector2.Zero)
            flags |= FrameFlags.Scroll;
        if (frame.TypedText.Length > 0)
            flags |= FrameFlags.Text;
        var host = HostChanges(conditions);
        if (host != HostFlags.None)
            flags |= FrameFlags.Host;

        // The order from here on is the format: parts carry no tags, so FrameDecoder.Next must
        // read them in the same order.
        _writer.Write((byte)flags);
        if (flags.HasFlag(FrameFlags.Step))
            _writer.Write(conditions.Step);
        if (flags.HasFlag(FrameFlags.Pointer))
        {
            _writer.Write(frame.PointerPosition.X);
            _writer.Write(frame.PointerPosition.Y);
        }
        if (flags.HasFlag(FrameFlags.Buttons))
            _writer.Write(buttons);
        if (flags.HasFlag(FrameFlags.Keys))
            WriteKeys(frame);
        if (flags.HasFlag(FrameFlags.Scroll))
        {
            _writer.Write(frame.ScrollDelta.X);
            _writer.Write(frame.ScrollDelta.Y);
        }
        if (flags.HasFlag(FrameFlags.Text))
            _writer.Write(frame.TypedText.ToString());
        if (host != HostFlags.None)
            WriteHost(host, conditions);

        Remember(frame, conditions);
        Frames++;
    }

    private const ushort HeldMask = (1 << InputFrame.PointerButtonCount) - 1;

    /// <summary>Held in the low three bits, pressed in the next three, released above them.</summary>
    internal static ushort ButtonBits(InputFrame frame)
    {
        var bits = 0;
        for (var b = 0; b < InputFrame.PointerButtonCount; b++)
        {
            bits |= (frame.ButtonHeld[b] ? 1 : 0) << b;
            bits |= (frame.ButtonPressed[b] ? 1 : 0) << (b + InputFrame.PointerButtonCount);
            bits |= (frame.ButtonReleased[b] ? 1 : 0) << (b + 2 * InputFrame.PointerButtonCount);
        }
        return (ushort)bits;
    }

    internal static byte KeyBits(InputFrame frame, int key) =>
        (byte)((frame.KeyHeld[key] ? 1 : 0) | (frame.KeyPressed[key] ? 2 : 0) | (frame.KeyReleased[key] ? 4 : 0));

    /// <summary>
    /// Fills the shared list that Write tests and WriteKeys writes, so it must run before both.
    /// </summary>
    private void ChangedKeys(InputFrame frame)
    {
        _changedKeys.Clear();
        for (var k = 0; k < InputFrame.KeyCount; k++)
        {
            if (frame.KeyHeld[k] != _last.KeyHeld[k] || frame.KeyPressed[k] || frame.KeyReleased[k])
                _changedKeys.Add(k);
        }
    }

    private void WriteKeys(InputFrame frame)
    {
        // Count and key number take one byte each, so at most 255 keys can change in a frame and
        // key numbers must stay below 256.
        _writer.Write((byte)_changedKeys.Count);
        foreach (var key in _changedKeys)
        {
            _writer.Write((byte)key);
            _writer.Write(KeyBits(frame, key));
        }
    }

    private HostFlags HostChanges(in FrameConditions now)
    {
        var host = HostFlags.None;
        if (now.ScreenWidth != _lastConditions.ScreenWidth || now.ScreenHeight != _lastConditions.ScreenHeight)
            host |= HostFlags.Screen;
        if (now.Focused != _lastConditions.Focused || now.Minimized != _lastConditions.Minimized || now.Hidden != _lastConditions.Hidden)
            host |= HostFlags.Window;
        if (now.ClockSeconds != _lastConditions.ClockSeconds)
            host |= HostFlags.Clock;
        return host;
    }

    private void WriteHost(HostFlags host, in FrameConditions now)
    {
        _writer.Write((byte)host);
        if (host.HasFlag(HostFlags.Screen))
        {
            _writer.Write7BitEncodedInt(now.ScreenWidth);
            _writer.Write7BitEncodedInt(now.ScreenHeight);
        }
        if (host.HasFlag(HostFlags.Window))
            _writer.Write(WindowBits(now.Focused, now.Minimized, now.Hidden, false));
        // Going from 1000 to 1001 writes 1; a clock set back gives a negative difference. Remember
        // must not run before this, or the difference would be zero.
        if (host.HasFlag(HostFlags.Clock))
            _writer.Write7BitEncodedInt64(now.ClockSeconds - _lastConditions.ClockSeconds);
    }

    /// <summary>
    /// Focused and hidden gives 1 + 4 = 5. Frames pass false for hadFocus, and FrameDecoder reads
    /// only the low three bits.
    /// </summary>
    internal static byte WindowBits(bool focused, bool minimized, bool hidden, bool hadFocus) =>
        (byte)((focused ? 1 : 0) | (minimized ? 2 : 0) | (hidden ? 4 : 0) | (hadFocus ? 8 : 0));

    /// <summary>
    /// Held states are copied, so a caller may refill the same frame object. Edges are left out, or
    /// the frame after a press would count as a change.
    /// </summary>
    private void Remember(InputFrame frame, in FrameConditions conditions)
    {
        _last.PointerPosition = frame.PointerPosition;
        frame.ButtonHeld.CopyTo(_last.ButtonHeld, 0);
        frame.KeyHeld.CopyTo(_last.KeyHeld, 0);
        _lastConditions = conditions;
    }
}
