/*
 * Translates engine keys to Raylib codes through a table that is filled once from the switch in
 * Code, so each later lookup is a bounds check and an array read.
 */
using Raylib_cs;
using Shoal.Engine.Input;

namespace Shoal.Desktop.Input;

/// <summary>The engine's keys as Raylib's key codes.</summary>
public static class KeyMap
{
    private static readonly KeyboardKey[] ByKey = Build();

    /// <summary>Raylib's code for <paramref name="key"/>; <see cref="KeyboardKey.Null"/> for <see cref="Key.None"/>.</summary>
    public static KeyboardKey ToRaylib(Key key) => (uint)key < (uint)ByKey.Length ? ByKey[(int)key] : KeyboardKey.Null;

    private static KeyboardKey[] Build()
    {
        var keys = Enum.GetValues<Key>();
        // Sized by the number of Key values but indexed by their numeric value, so Key must run
        // from 0 without gaps: values 0, 1 and 5 would give length 3, and writing at 5 would throw
        // during type initialisation.
        var table = new KeyboardKey[keys.Length];
        foreach (var key in keys)
            table[(int)key] = Code(key);
        return table;
    }

    /// <summary>
    /// Ranges map by offset, so their keys must stay consecutive in Key: Key.C is two past Key.A
    /// and gives KeyboardKey.A + 2, Raylib's C. A key without an arm silently becomes Null.
    /// </summary>
    private static KeyboardKey Code(Key key) => key switch
    {
        >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
        >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
        >= Key.F1 and <= Key.F12 => KeyboardKey.F1 + (key - Key.F1),
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.Space => KeyboardKey.Space,
        Key.Enter => KeyboardKey.Enter,
        Key.Escape => KeyboardKey.Escape,
        Key.Backspace => KeyboardKey.Backspace,
        Key.Tab => KeyboardKey.Tab,
        Key.LeftShift => KeyboardKey.LeftShift,
        Key.RightShift => KeyboardKey.RightShift,
        Key.LeftControl => KeyboardKey.LeftControl,
        Key.RightControl => KeyboardKey.RightControl,
        _ => KeyboardKey.Null,
    };
}
