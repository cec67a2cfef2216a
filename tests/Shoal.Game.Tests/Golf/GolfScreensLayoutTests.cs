/*
 * Checks the layout of the golf screens at two window sizes and every interface size. For each
 * case it opens a screen through GolfScreensTests.GoTo, lets the animations finish and collects
 * the active elements under the golf canvas. An element must fit inside its nearest parent
 * element, or inside the window if it has none, and elements without a parent must not overlap one
 * another. Overlap between nested elements is not tested, just their containment.
 */
using Shoal.Engine.UI;
using Shoal.Game.Scenes;
using Shoal.Game.Shared.Progress;

namespace Shoal.Game.Tests.Golf;

public sealed class GolfScreensLayoutTests
{
    public static TheoryData<string, int, int, InterfaceSize> Cases()
    {
        var cases = new TheoryData<string, int, int, InterfaceSize>();
        // These names are the ones GoTo understands. The sizes come from the enum, so a new
        // interface size is covered without a change here.
        foreach (var screen in new[] { "start", "play", "game over with a new best" })
        {
            foreach (var size in Enum.GetValues<InterfaceSize>())
            {
                cases.Add(screen, 1280, 720, size);
                cases.Add(screen, 640, 480, size);
            }
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_shown_control_lies_inside_the_window_and_clear_of_the_others(string screen, int width, int height, InterfaceSize size)
    {
        var golf = new GolfScreensFixture(width: width, height: height);
        // The zoom is set after the fixture's first frame, so the later Run is what lays the
        // screen out at this size. On the start screen GoTo steps no frames of its own.
        golf.World.Interface.Zoom = PlayerOptions.ZoomOf(size);
        GolfScreensTests.GoTo(golf, screen);
        // Past the pop-in of the cards and the ribbon.
        golf.Run(0.5f);

        var shown = golf.World.Interface.InDrawingOrder().Where(e => e.IsActiveAndEnabled && OnGolfCanvas(e)).ToList();
        var window = new UiRect(default, new(width, height));
        foreach (var element in shown)
        {
            var within = Parent(element)?.ScreenRect ?? window;
            Assert.True(Inside(element.ScreenRect, within), $"{element.GameObject.Name} {element.ScreenRect} leaves {within}");
        }
        var topLevel = shown.Where(e => Parent(e) is null).ToList();
        Assert.NotEmpty(topLevel);
        // Starting j after i compares each pair once and never an element with itself.
        for (var i = 0; i < topLevel.Count; i++)
        {
            for (var j = i + 1; j < topLevel.Count; j++)
                Assert.False(Overlap(topLevel[i].ScreenRect, topLevel[j].ScreenRect), $"{topLevel[i].GameObject.Name} overlaps {topLevel[j].GameObject.Name}");
        }
    }

    // The cards carry canvases of their own, inside the golf canvas.
    private static bool OnGolfCanvas(UiElement element)
    {
        for (var t = element.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.Name == GolfScreensBuilder.CanvasName)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Climbs past plain objects to the nearest ancestor that has an element. Null marks the
    /// element as top level, which decides both what it must fit inside and whether it joins the
    /// overlap check.
    /// </summary>
    private static UiElement? Parent(UiElement element)
    {
        for (var t = element.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<UiElement>() is { } parent)
                return parent;
        }
        return null;
    }

    /// <summary>
    /// Half a unit of slack on each side absorbs rounding: with the outer edge at 10, an inner edge
    /// at 9.6 passes and one at 9.4 fails.
    /// </summary>
    private static bool Inside(UiRect inner, UiRect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f
        && inner.X + inner.Width <= outer.X + outer.Width + 0.5f && inner.Y + inner.Height <= outer.Y + outer.Height + 0.5f;

    /// <summary>
    /// The comparisons are strict, so rectangles that merely touch do not overlap: one ending at 10
    /// and one starting at 10 are clear of each other.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
