/*
 * Checks how TextLayout.Lines splits text, using a fixed-width measure so that the breaks can be
 * counted by hand.
 */
using Shoal.Desktop.Rendering;

namespace Shoal.Desktop.Tests.Rendering;

public class TextLayoutTests
{
    // Ten pixels a character, spaces included.
    private static float Measure(string text) => text.Length * 10f;

    /// <summary>
    /// At width 100, "Tap a fish" measures exactly 100 and stays whole. Width 0 turns wrapping off,
    /// runs of spaces shrink to one, and a 16-letter word at width 50 is cut into 5, 5, 5 and 1.
    /// </summary>
    [Theory]
    [InlineData("Tap a fish to clear it", 0f, "Tap a fish to clear it")]
    [InlineData("Tap a fish to clear it", 100f, "Tap a fish|to clear|it")]
    [InlineData("Tap  a   fish", 60f, "Tap a|fish")]
    [InlineData("Level 4\nUnlocked", 0f, "Level 4|Unlocked")]
    [InlineData("First line\r\n\r\nThird", 200f, "First line||Third")]
    [InlineData("Unbreakablewords here", 50f, "Unbre|akabl|eword|s|here")]
    [InlineData("", 100f, "")]
    public void Lines_break_at_line_breaks_and_between_words_to_fit(string text, float width, string expected)
    {
        var lines = new List<string>();

        TextLayout.Lines(text, width, Measure, lines);

        Assert.Equal(expected, string.Join('|', lines));
        // A single character may exceed the width, as it cannot be split further.
        if (width > 0f)
            Assert.All(lines, line => Assert.True(Measure(line) <= width || line.Length == 1, $"'{line}' is too wide"));
    }
}
