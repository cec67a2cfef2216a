/*
 * Checks that TextImageKey works as a lookup key: equal looks give equal keys and hashes, and a
 * change in one field gives a different key. Both tests derive their keys from Plain using
 * with-expressions.
 */
using Shoal.Desktop.Rendering;
using RaylibColor = Raylib_cs.Color;

namespace Shoal.Desktop.Tests.Rendering;

public class TextImageKeyTests
{
    /// <summary>
    /// The changed values below must differ from these, or their rows would fail.
    /// </summary>
    private static readonly TextImageKey Plain = new(
        "+20", FontStyle.Bold, 48, 192, 8, new RaylibColor(255, 255, 255, 255), new RaylibColor(80, 20, 70, 230),
        new RaylibColor(0, 0, 0, 0), 0, 0);

    [Fact]
    public void The_same_look_finds_the_same_image()
    {
        // Concat builds another string instance, so equality has to compare characters and not
        // references.
        var again = Plain with { Fill = new RaylibColor(255, 255, 255, 255), Text = string.Concat("+", "20") };

        Assert.Equal(Plain, again);
        Assert.Equal(Plain.GetHashCode(), again.GetHashCode());
    }

    [Fact]
    public void Any_change_of_look_is_another_image()
    {
        (string Change, TextImageKey Key)[] changed =
        [
            ("text", Plain with { Text = "+10" }),
            ("style", Plain with { Style = FontStyle.Regular }),
            ("font size", Plain with { FontSize = 96 }),
            ("drawn size", Plain with { DrawQuarters = 196 }),
            ("outline width", Plain with { OutlineQuarters = 4 }),
            ("fill", Plain with { Fill = new RaylibColor(255, 255, 254, 255) }),
            ("outline", Plain with { Outline = new RaylibColor(80, 20, 70, 231) }),
            ("shadow", Plain with { Shadow = new RaylibColor(0, 0, 0, 64) }),
            ("shadow across", Plain with { ShadowXQuarters = 2 }),
            ("shadow down", Plain with { ShadowYQuarters = 8 }),
        ];

        // Rows change one field at a time, so a field left out of equality fails under its own
        // label.
        Assert.All(changed, c => Assert.False(Plain.Equals(c.Key), c.Change));
    }
}
