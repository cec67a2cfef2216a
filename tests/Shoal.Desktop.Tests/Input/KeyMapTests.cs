/*
 * Checks the translation from the engine's keys to raylib's in three ways: over the whole enum for
 * gaps and duplicates, on sample pairs for the right target, and on a value the enum does not
 * define.
 */
using Raylib_cs;
using Shoal.Desktop.Input;
using Shoal.Engine.Input;

namespace Shoal.Desktop.Tests.Input;

public class KeyMapTests
{
    [Fact]
    public void Every_key_has_a_raylib_code_of_its_own()
    {
        // None is left out because it maps to KeyboardKey.Null, which the first assertion forbids
        // for real keys.
        var keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

        var codes = keys.Select(KeyMap.ToRaylib).ToArray();

        Assert.DoesNotContain(KeyboardKey.Null, codes);
        // Two keys sharing a code would make the distinct count smaller than the number of keys.
        Assert.Equal(keys.Length, codes.Distinct().Count());
    }

    /// <summary>
    /// The uniqueness test would still pass if two keys were swapped; these pairs catch that for
    /// the keys listed.
    /// </summary>
    [Theory]
    [InlineData(Key.None, KeyboardKey.Null)]
    [InlineData(Key.A, KeyboardKey.A)]
    [InlineData(Key.M, KeyboardKey.M)]
    [InlineData(Key.Z, KeyboardKey.Z)]
    [InlineData(Key.Digit0, KeyboardKey.Zero)]
    [InlineData(Key.Digit9, KeyboardKey.Nine)]
    [InlineData(Key.F1, KeyboardKey.F1)]
    [InlineData(Key.F12, KeyboardKey.F12)]
    [InlineData(Key.Left, KeyboardKey.Left)]
    [InlineData(Key.Down, KeyboardKey.Down)]
    [InlineData(Key.Escape, KeyboardKey.Escape)]
    [InlineData(Key.Enter, KeyboardKey.Enter)]
    [InlineData(Key.Space, KeyboardKey.Space)]
    [InlineData(Key.Backspace, KeyboardKey.Backspace)]
    [InlineData(Key.LeftControl, KeyboardKey.LeftControl)]
    [InlineData(Key.RightShift, KeyboardKey.RightShift)]
    public void Keys_map_to_the_raylib_key_of_the_same_name(Key key, KeyboardKey expected) =>
        Assert.Equal(expected, KeyMap.ToRaylib(key));

    /// <summary>
    /// C# lets any number of the underlying type be cast to an enum, so ToRaylib must answer Null
    /// here and not throw.
    /// </summary>
    [Fact]
    public void A_value_outside_the_enum_maps_to_no_key() =>
        Assert.Equal(KeyboardKey.Null, KeyMap.ToRaylib((Key)999));
}
