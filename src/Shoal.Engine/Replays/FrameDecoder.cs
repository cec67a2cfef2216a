/*
 * Rebuilds each frame's input and host conditions from a stream of changes. Next reads a flag
 * byte, then the parts it names in the order FrameEncoder.Write put them, and lays them over the
 * state left by the frame before. The caller tests AtEnd, calls Next, then reads Conditions and
 * Frame, which is one object reused throughout. Unknown flags and values out of range are refused,
 * since the stream has no markers from which to pick up again.
 */
using System.Numerics;
using Shoal.Engine.Input;

namespace Shoal.Engine.Replays;

/// <summary>Reads back what <see cref="FrameEncoder"/> wrote, one frame at a time; anything it does not know is damage.</summary>
internal sealed class FrameDecoder
{
    private readonly ReplayReader _reader;
    private FrameConditions _conditions;

    public FrameDecoder(byte[] frames, FrameConditions start)
    {
        _reader = new ReplayReader(frames);
        // Screen, window and clock must start as the encoder's did, or changes would be laid over
        // the wrong base. The step need not, as the encoder writes the first frame's.
        _conditions = start with { Step = 0f };
    }

    /// <summary>The frame just read, edges and all; held state carries from the one before.</summary>
    public InputFrame Frame { get; } = new();

    public FrameConditions Conditions => _conditions;

    public bool AtEnd => _reader.AtEnd;

    /// <exception cref="ReplayRefusedException">The bytes are not frames as the encoder writes them.</exception>
    public void Next()
    {
        // A part without a flag is not touched below, so a press left from the frame before would
        // count again if it were not cleared first.
        Frame.ClearEdges();
        var flags = (FrameFlags)_reader.Byte();
        if ((flags & ~FrameFlags.Known) != 0)
            throw ReplayReader.Damaged("a frame has parts this version does not know");
        if (flags.HasFlag(FrameFlags.Step))
            _conditions.Step = Step(_reader.Single());
        if (flags.HasFlag(FrameFlags.Pointer))
            Frame.PointerPosition = new Vector2(Finite(_reader.Single(), "the pointer"), Finite(_reader.Single(), "the pointer"));
        if (flags.HasFlag(FrameFlags.Buttons))
            ReadButtons(_reader.UInt16());
        if (flags.HasFlag(FrameFlags.Keys))
            ReadKeys();
        if (flags.HasFlag(FrameFlags.Scroll))
            Frame.ScrollDelta = new Vector2(Finite(_reader.Single(), "a scroll"), Finite(_reader.Single(), "a scroll"));
        if (flags.HasFlag(FrameFlags.Text))
            Frame.TypedText.Append(_reader.String());
        if (flags.HasFlag(FrameFlags.Host))
            ReadHost();
    }

    private void ReadButtons(ushort bits)
    {
        for (var b = 0; b < InputFrame.PointerButtonCount; b++)
        {
            // With three buttons, 9 (binary 000 001 001) is button 0 held and pressed in this
            // frame.
            Frame.ButtonHeld[b] = (bits & (1 << b)) != 0;
            Frame.ButtonPressed[b] = (bits & (1 << (b + InputFrame.PointerButtonCount))) != 0;
            Frame.ButtonReleased[b] = (bits & (1 << (b + 2 * InputFrame.PointerButtonCount))) != 0;
        }
    }

    private void ReadKeys()
    {
        var count = _reader.Byte();
        for (var i = 0; i < count; i++)
        {
            var key = _reader.Byte();
            var bits = _reader.Byte();
            if (key >= InputFrame.KeyCount || bits > 7)
                throw ReplayReader.Damaged("a frame names a key this version does not have");
            // A listed key gets all three states: 3 is a key going down, 4 one let go. A held key
            // that is not listed stays held.
            Frame.KeyHeld[key] = (bits & 1) != 0;
            Frame.KeyPressed[key] = (bits & 2) != 0;
            Frame.KeyReleased[key] = (bits & 4) != 0;
        }
    }

    private void ReadHost()
    {
        var host = (HostFlags)_reader.Byte();
        if ((host & ~HostFlags.Known) != 0)
            throw ReplayReader.Damaged("a frame has window changes this version does not know");
        if (host.HasFlag(HostFlags.Screen))
        {
            _conditions.ScreenWidth = _reader.Count(ReplayFormat.MaxScreenSide, "the window's width");
            _conditions.ScreenHeight = _reader.Count(ReplayFormat.MaxScreenSide, "the window's height");
        }
        if (host.HasFlag(HostFlags.Window))
        {
            var bits = _reader.Byte();
            _conditions.Focused = (bits & 1) != 0;
            _conditions.Minimized = (bits & 2) != 0;
            _conditions.Hidden = (bits & 4) != 0;
        }
        // The stream holds the difference in seconds, so 1000 followed by a 2 gives 1002.
        if (host.HasFlag(HostFlags.Clock))
            _conditions.ClockSeconds += _reader.Int64();
    }

    /// <summary>
    /// NaN fails both comparisons, so it is refused along with negative and overlong steps.
    /// </summary>
    private static float Step(float seconds) => seconds is >= 0f and <= ReplayHeaderCodec.MostFrameSeconds
        ? seconds
        : throw ReplayReader.Damaged($"a frame's time step is out of range ({seconds})");

    private static float Finite(float value, string what) =>
        float.IsFinite(value) ? value : throw ReplayReader.Damaged($"{what} is not a number");
}
