using Shoal.Engine.Input;

namespace Shoal.Engine.UI;

/// <summary>
/// The key that moves the focus this frame: Tab, Enter, Space or an arrow pressed, or a held arrow or Tab
/// repeating after a moment, as in a text box, so a slider can be swept. A held Enter or Space presses once.
/// </summary>
internal sealed class NavigationKeyReader
{
    private const float RepeatDelay = 0.4f;
    private const float RepeatInterval = 0.08f;

    private static readonly Key[] Keys = [Key.Tab, Key.Enter, Key.Space, Key.Left, Key.Right, Key.Up, Key.Down];

    private Key _held;
    private float _heldFor;

    /// <summary>The key, or <see cref="Key.None"/>; <paramref name="seconds"/> is the frame's real time.</summary>
    public Key Read(InputState input, float seconds)
    {
        foreach (var key in Keys)
        {
            if (input.GetKeyDown(key))
            {
                _held = key is Key.Enter or Key.Space ? Key.None : key;
                _heldFor = 0f;
                return key;
            }
        }
        if (_held == Key.None || !input.GetKey(_held))
        {
            _held = Key.None;
            return Key.None;
        }
        _heldFor += seconds;
        if (_heldFor < RepeatDelay)
            return Key.None;
        _heldFor -= RepeatInterval;
        return _held;
    }
}
