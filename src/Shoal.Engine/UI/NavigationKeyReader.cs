using Shoal.Engine.Input;

namespace Shoal.Engine.UI;

/// <summary>
/// The key that moves the focus this frame: Tab, Enter, Space or an arrow pressed, or a held arrow or Tab
/// repeating after a moment, as in a text box, so a slider can be swept. A held Enter or Space presses once.
/// </summary>
internal sealed class NavigationKeyReader
{
    private static readonly Key[] Keys = [Key.Tab, Key.Enter, Key.Space, Key.Left, Key.Right, Key.Up, Key.Down];

    private readonly KeyRepeat _repeat = new(firstRepeatSeconds: 0.4f, repeatSeconds: 0.08f);
    private Key _held;
    private float _clock;

    /// <summary>The key, or <see cref="Key.None"/>; <paramref name="seconds"/> is the frame's real time.</summary>
    public Key Read(InputState input, float seconds)
    {
        _clock += seconds;
        foreach (var key in Keys)
        {
            if (input.GetKeyDown(key))
            {
                // Only the key pressed last repeats, and Enter or Space never: a held one presses once.
                _repeat.Reset();
                _held = key is Key.Enter or Key.Space ? Key.None : key;
                if (_held != Key.None)
                    _repeat.Steps(input, _held, _clock);
                return key;
            }
        }
        if (_held == Key.None || !input.GetKey(_held))
        {
            // Nothing held: the clock starts again, so it never grows too large to count small steps.
            _held = Key.None;
            _clock = 0f;
            return Key.None;
        }
        return _repeat.Steps(input, _held, _clock) ? _held : Key.None;
    }
}
