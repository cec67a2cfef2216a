/*
 * Checks keyboard focus over a fixed map of named rectangles, with no scene or controls behind it.
 * One test sorts the rectangles into Tab order, the other asks for the neighbour of one rectangle
 * in a given direction. Screen y grows downwards, so "up" is the negative Y step.
 */
using System.Numerics;
using Shoal.Engine.UI;

namespace Shoal.Engine.Tests.UI;

/// <summary>Where Tab and the arrows go, on a menu laid out like the game's: two rows of two, a tall button beside them, a row under them.</summary>
public class FocusOrderTests
{
    // A1 A2 | Tall
    // B1 B2 | Tall
    //   C1  C2  C3
    private static readonly Dictionary<string, UiRect> Menu = new()
    {
        ["A1"] = Rect(60f, 300f, 370f, 96f),
        ["A2"] = Rect(450f, 300f, 370f, 96f),
        ["Tall"] = Rect(850f, 300f, 370f, 208f),
        ["B1"] = Rect(60f, 412f, 370f, 96f),
        ["B2"] = Rect(450f, 412f, 370f, 96f),
        ["C1"] = Rect(180f, 620f, 216f, 66f),
        ["C2"] = Rect(530f, 620f, 216f, 66f),
        ["C3"] = Rect(880f, 620f, 216f, 66f),
    };

    private static UiRect Rect(float x, float y, float width, float height) => new(new Vector2(x, y), new Vector2(width, height));

    [Fact]
    public void Tab_reads_rows_from_the_top_left_to_right_whatever_order_the_controls_were_made_in()
    {
        // Reversed, so the expected order has to come from the positions. Tall shares its top
        // edge, y 300, with A1 and A2 and so belongs to their row, although it reaches down beside
        // B1 and B2.
        var items = Menu.Reverse().Select(pair => (pair.Key, pair.Value)).ToList();

        FocusOrder.SortInReadingOrder(items);

        Assert.Equal(["A1", "A2", "Tall", "B1", "B2", "C1", "C2", "C3"], items.Select(item => item.Key));
    }

    [Theory]
    [InlineData("A1", "right", "A2")]
    [InlineData("A2", "right", "Tall")]
    [InlineData("B2", "right", "Tall")]
    [InlineData("Tall", "left", "A2")]
    [InlineData("A1", "down", "B1")]
    [InlineData("B1", "down", "C1")]
    [InlineData("B2", "down", "C2")]
    [InlineData("Tall", "down", "C3")]
    [InlineData("C2", "up", "B2")]
    [InlineData("C3", "up", "Tall")]
    [InlineData("C1", "left", null)]
    [InlineData("A1", "up", null)]
    [InlineData("Tall", "right", null)]
    public void An_arrow_goes_to_the_nearest_control_that_way_preferring_those_level_with_it(string from, string direction, string? expected)
    {
        // The names and the rectangles are listed in the same key order, so an index into one fits
        // the other.
        var names = Menu.Keys.ToList();
        var step = direction switch
        {
            "left" => -Vector2.UnitX,
            "right" => Vector2.UnitX,
            "up" => -Vector2.UnitY,
            _ => Vector2.UnitY,
        };

        // The result is an index, negative when nothing lies that way. From Tall going left, A2
        // and B2 have centres equally far off in height (348 and 460 against 404), and A2 is
        // expected.
        var next = FocusOrder.Nearest(names.Select(n => Menu[n]).ToList(), names.IndexOf(from), step);

        Assert.Equal(expected, next < 0 ? null : names[next]);
    }
}
