/*
 * Checks how text looks once drawn and how its cached images share pages. Two tests render a label
 * through TestScene.Capture and measure its pixels: one for the blend of a half-transparent text,
 * the other for where two lines stand. The third drives TextImageCache directly, inside the last
 * frame's callback where the window is open, to see which entry is pushed out when the pages are
 * full.
 */
using System.Numerics;
using Shoal.Desktop.Rendering;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using static Shoal.Desktop.Tests.Window.TestScene;
using Color = Shoal.Engine.Rendering.Color;

namespace Shoal.Desktop.Tests.Window;

[Collection(DisplayCollection.Name)]
public class TextImageWindowTests
{
    [WindowFact]
    public void A_fading_text_fades_as_a_whole_and_keeps_its_colours()
    {
        var world = new World();
        var camera = AddCamera(world, new Vector3(0f, 0f, 10f), Vector3.Zero);
        var text = world.CreateObject("Label").AddComponent<TextRenderer>();
        text.Text = "HHH";
        text.Height = 1.5f;
        text.Color = new Color(1f, 1f, 1f, 0.5f);
        text.OutlineColor = new Color(0f, 0f, 0f, 0.5f);

        var (frame, _) = Capture(world);

        // Half of white over the grey background, and half of black: nothing brighter or darker.
        var grey = Bytes(Background).R;
        // With grey at 51, fill is (255 + 51) / 2 = 153 and outline is 51 / 2 = 25. A fill blended
        // over its own outline would give (255 + 25) / 2 = 140, outside the margin of 6, and two
        // layers of outline would give about 12, below the allowed range.
        var fill = (byte)((255 + grey) / 2);
        var outline = (byte)(grey / 2);
        var centre = camera.WorldToScreenPoint(Vector3.Zero);
        int filled = 0, outlined = 0;
        for (var y = (int)centre.Y - 40; y < centre.Y + 40; y++)
        {
            for (var x = (int)centre.X - 120; x < centre.X + 120; x++)
            {
                var (r, g, b, _) = frame.GetPixel(x, y);
                Assert.InRange(r, outline - 6, fill + 6);
                Assert.True(r == g && g == b, $"({r}, {g}, {b}) at ({x}, {y}) is not grey");
                if (Math.Abs(r - fill) <= 6)
                    filled++;
                else if (Math.Abs(r - outline) <= 6)
                    outlined++;
            }
        }
        Assert.True(filled > 300, $"only {filled} fill pixels");
        Assert.True(outlined > 300, $"only {outlined} outline pixels");
    }

    [WindowFact]
    public void A_text_with_a_line_break_stands_as_lines_centred_on_each_other_around_its_point()
    {
        var world = new World();
        var camera = AddCamera(world, new Vector3(0f, 0f, 10f), Vector3.Zero);
        var text = world.CreateObject("Label").AddComponent<TextRenderer>();
        text.Text = "HHHHHH\r\nHH";
        text.Height = 1f;
        text.OutlineColor = Color.Clear;

        var (frame, _) = Capture(world);

        // Each band of inked rows, with the ink's left and right edges.
        var bands = new List<(int Top, int Bottom, int Left, int Right)>();
        // 51 + 80 = 131, which keeps the background and the faint edges of the letters out of the
        // measurement.
        var ink = Bytes(Background).R + 80;
        for (var y = 0; y < frame.Height; y++)
        {
            // Extremes that the first inked pixel replaces; a row without ink leaves right
            // negative and is skipped.
            int left = int.MaxValue, right = int.MinValue;
            for (var x = 0; x < frame.Width; x++)
            {
                if (frame.GetPixel(x, y).R > ink)
                    (left, right) = (Math.Min(left, x), Math.Max(right, x));
            }
            if (right < 0)
                continue;
            // A row directly below the last band extends it, and a gap of even one empty row
            // starts a new band. The strokes of an H run its full height, so each line of text
            // should give a single band.
            if (bands.Count > 0 && bands[^1].Bottom == y - 1)
                bands[^1] = (bands[^1].Top, y, Math.Min(bands[^1].Left, left), Math.Max(bands[^1].Right, right));
            else
                bands.Add((y, y, left, right));
        }
        var centre = camera.WorldToScreenPoint(Vector3.Zero);
        Assert.Equal(2, bands.Count);
        var (upper, lower) = (bands[0], bands[1]);
        Assert.True(upper.Bottom < centre.Y && lower.Top > centre.Y, $"lines at {upper} and {lower}, the point at {centre}");
        // Six letters against two should be about three times as wide, so asking for twice leaves
        // room for letter spacing.
        Assert.True(upper.Right - upper.Left > 2 * (lower.Right - lower.Left), $"lines at {upper} and {lower}");
        Assert.InRange((upper.Left + upper.Right) / 2f, centre.X - 2f, centre.X + 2f);
        Assert.InRange((lower.Left + lower.Right) / 2f, centre.X - 2f, centre.X + 2f);
    }

    [WindowFact]
    public void Full_pages_give_way_to_new_text_only_when_not_used_in_the_same_frame()
    {
        var painted = new List<string>();
        var outcomes = new List<string>();
        Capture(new World(), duringLastFrame: world =>
        {
            using var cache = new TextImageCache();
            // Nearly a full page, so no two of these pictures fit together and each needs a page
            // to itself.
            var big = TextImageCache.PageSize - 8;
            bool Add(string text) => cache.TryAdd(Key(text), big, big, Vector2.Zero, corner => painted.Add(text), out _);

            cache.BeginFrame();
            foreach (var text in new[] { "a", "b", "c", "d" })
                Assert.True(Add(text), $"'{text}' found no page");
            // The four earlier pictures were added in this same frame, so none may be pushed out:
            // the fifth is refused.
            outcomes.Add($"same frame: {Add("e")}");

            cache.BeginFrame();
            // Looking up b, c and d counts as using them in this frame, which leaves a as the only
            // one that e may replace.
            Assert.True(cache.TryGet(Key("b"), out _));
            Assert.True(cache.TryGet(Key("c"), out _));
            Assert.True(cache.TryGet(Key("d"), out _));
            outcomes.Add($"next frame: {Add("e")}");
            outcomes.Add($"a kept: {cache.TryGet(Key("a"), out _)}, d kept: {cache.TryGet(Key("d"), out _)}, e kept: {cache.TryGet(Key("e"), out _)}");
            outcomes.Add($"too big: {cache.TryAdd(Key("f"), TextImageCache.PageSize + 1, 10, Vector2.Zero, corner => painted.Add("f"), out _)}");
        });

        Assert.Equal(["same frame: False", "next frame: True", "a kept: False, d kept: True, e kept: True", "too big: False"], outcomes);
        // e appears once, from the add that succeeded, and f is absent: a refused picture is not
        // painted.
        Assert.Equal(["a", "b", "c", "d", "e"], painted);
    }

    /// <summary>
    /// Only the text varies, so different letters make different cache entries.
    /// </summary>
    private static TextImageKey Key(string text) =>
        new(text, FontStyle.Bold, 24, 96, 0, new Raylib_cs.Color(255, 255, 255, 255), default, default, 0, 0);
}
