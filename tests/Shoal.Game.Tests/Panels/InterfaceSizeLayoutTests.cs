/*
 * Opens each screen that ScreenCases names, takes it through the windows and interface sizes, and
 * checks that the shown elements stay within the window's edges. The shown list is taken anew for
 * each combination, and misfits are gathered so that one failure names them all. A second test
 * reads the interface's drawing order, where a lower index is drawn earlier and so lies
 * underneath.
 */
using Shoal.Engine.UI;
using Shoal.Game.Shared.Progress;

namespace Shoal.Game.Tests.Panels;

/// <summary>At every interface size, in small and large windows of both shapes, each screen and card stays whole inside the window.</summary>
public sealed class InterfaceSizeLayoutTests
{
    public static TheoryData<string> Screens() => ScreenCases.Names();

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_shown_element_lies_inside_the_window(string screen)
    {
        var run = ScreenCases.Open(screen);
        var outside = new List<string>();

        foreach (var (width, height, size) in ScreenCases.EveryWindowAndSize(run))
        {
            Assert.Equal(PlayerOptions.ZoomOf(size), run.World.Interface.Zoom);
            var window = new UiRect(default, new(width, height));
            var shown = ScreenCases.Shown(run);
            Assert.NotEmpty(shown);
            outside.AddRange(shown.Where(e => !Inside(e.ScreenRect, window)).Select(e => $"{e.GameObject.Name} {e.ScreenRect} in {width}x{height} at {size}"));
        }

        Assert.Empty(outside);
    }

    [Fact]
    public void The_menus_promotion_strip_lies_under_an_open_card_and_its_tint()
    {
        var run = new GameRun("MainMenu", store => store.SetString(StoreKeys.InterfaceSize, PlayerOptions.StoredName(InterfaceSize.Large)));
        run.Click("OptionsButton");
        run.Settle();

        var order = run.World.Interface.InDrawingOrder().ToList();
        var strip = order.FindIndex(static e => e.GameObject.Name == "Strip");
        // The lower bound of 0 also fails a missing strip, for which FindIndex gives -1.
        Assert.InRange(strip, 0, order.IndexOf(run.Panels.optionsTint!.GetComponent<Image>()!));
        Assert.True(strip < order.IndexOf(run.Panels.optionsPanel!.GetComponent<Image>()!));
    }

    /// <summary>
    /// Half a unit of slack on each edge: in a window 640 wide a right edge at 640.5 passes and one
    /// at 640.6 does not.
    /// </summary>
    private static bool Inside(UiRect inner, UiRect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f
        && inner.X + inner.Width <= outer.X + outer.Width + 0.5f && inner.Y + inner.Height <= outer.Y + outer.Height + 0.5f;
}
