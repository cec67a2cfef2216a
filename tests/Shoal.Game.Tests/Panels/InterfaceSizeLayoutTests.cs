/*
 * Opens each listed screen at each interface size in two window shapes and checks that its visible
 * elements stay within the window. The cases carry only the screen's name; the test looks up the
 * scene and the opening action in the table, builds the run, sets the window and then opens the
 * screen. Moving scenery is left out of the check.
 */
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.Progress;
using Shoal.Game.Scenes;
using Shoal.Game.UI;

namespace Shoal.Game.Tests.Panels;

/// <summary>At every interface size, in a small 4:3 window and the usual 16:9 one, each screen and card stays whole inside the window.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class InterfaceSizeLayoutTests
{
    /// <summary>
    /// The test finds its row by the screen name, so each name must be unique. A new row is picked
    /// up by Cases without further change.
    /// </summary>
    private static readonly (string Screen, string Scene, Action<GameRun> Open)[] Screens =
    [
        ("menu", "MainMenu", static _ => { }),
        ("options", "MainMenu", static r => Show(r.Panels.optionsPanel)),
        ("online scores", "MainMenu", static r => Show(r.Panels.onlineScoresPanel)),
        ("credits", "MainMenu", static r => Show(r.Panels.creditsPanel)),
        ("how to play", "MainMenu", static r => Show(r.Panels.howToPlayPanel)),
        ("level", "Game1", static _ => { }),
        ("pause", "Game1", static r => Show(r.Panels.pausePanel)),
        ("win", "Game1", static r => Show(r.Panels.winPanel)),
        ("lose", "Game3", static r => Show(r.Panels.losePanel)),
        ("golf start", GolfSceneBuilder.SceneName, static _ => { }),
        ("golf settings", GolfSceneBuilder.SceneName, static r => r.Click(GolfScreensBuilder.SettingsButtonName)),
    ];

    // The online scores card opens over the options card, as from its button.
    private static void Show(GameObject? card)
    {
        // A card under an inactive parent would stay hidden even when switched on itself, so the
        // parent goes first.
        card!.Transform.Parent?.GameObject.SetActive(true);
        card.SetActive(true);
    }

    public static TheoryData<string, int, int, InterfaceSize> Cases()
    {
        var cases = new TheoryData<string, int, int, InterfaceSize>();
        foreach (var (screen, _, _) in Screens)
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
    public void Every_shown_element_lies_inside_the_window(string screen, int width, int height, InterfaceSize size)
    {
        var (_, scene, open) = Screens.Single(s => s.Screen == screen);
        // The size goes in through the store, as a saved option would, before the scene is built.
        var run = new GameRun(scene, store => store.SetString(StoreKeys.InterfaceSize, PlayerOptions.StoredName(size)));
        run.World.Screen.Width = width;
        run.World.Screen.Height = height;
        open(run);
        // Past the cards' pop-in.
        run.Run(0.5f);

        // Makes sure the stored size took effect; otherwise the layout could pass at the wrong
        // zoom.
        Assert.Equal(PlayerOptions.ZoomOf(size), run.World.Interface.Zoom);
        var window = new UiRect(default, new(width, height));
        // The menu's swimming fish and bubbles pass in and out of the window on purpose.
        var shown = run.World.Interface.InDrawingOrder()
            .Where(e => e.IsActiveAndEnabled && e.EffectiveAlpha > 0.01f && !IsScenery(e)).ToList();
        // With an empty list the loop below would pass without having checked anything.
        Assert.NotEmpty(shown);
        foreach (var element in shown)
            Assert.True(Inside(element.ScreenRect, window), $"{element.GameObject.Name} {element.ScreenRect} leaves the {width}x{height} window");
    }

    /// <summary>
    /// Looks at the element and then at each of its ancestors, so scenery is recognised however
    /// deep it is nested.
    /// </summary>
    private static bool IsScenery(UiElement element)
    {
        for (var t = element.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<AmbientWater>() is not null)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Allows half a unit of rounding at each edge: in a window 640 wide, a right edge at 640.5
    /// passes and one at 641 fails.
    /// </summary>
    private static bool Inside(UiRect inner, UiRect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f
        && inner.X + inner.Width <= outer.X + outer.Width + 0.5f && inner.Y + inner.Height <= outer.Y + outer.Height + 0.5f;
}
