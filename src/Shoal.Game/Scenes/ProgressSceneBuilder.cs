/*
 * Builds the progress page in one pass: camera and water first, then a canvas holding a clear
 * page-sized image that parents the title, cards, tabs and back button. The figures are worked out
 * once per build, so the charts show the history as it stood then. Cards and tab buttons are made
 * as two arrays in matching order and handed with the back action to TabbedPages, which ties them
 * together.
 */
using System.Numerics;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.Puzzle.Daily;
using Shoal.Game.Puzzle.Flow;
using Shoal.Game.Shared.Analytics;
using Shoal.Game.Shared.UI;
using static Shoal.Game.Shared.UI.PanelWidgets;

namespace Shoal.Game.Scenes;

/// <summary>
/// The progress page: over the menu's underwater picture, a row of four tabs, each showing one chart on a card
/// (level scores, wins and losses, the daily, golf), and a back button. Laid out in the smallest area the
/// interface keeps (1067 x 600 reference units), so it reads whole in a 640 x 480 window.
/// </summary>
public sealed class ProgressSceneBuilder
{
    public const string SceneName = "Progress";
    public const string BackButtonName = "ProgressBack";
    public const string NothingYet = "Play a level to see your progress";

    /// <summary>
    /// The order is that of the cards array in Build; moving an entry here without its card puts a
    /// chart under the wrong tab.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, string Text)> Tabs =
    [
        ("LevelsTab", "Level scores"), ("DaysTab", "Wins & losses"), ("DailyTab", "Daily"), ("GolfTab", "Golf"),
    ];

    private static readonly Vector2 PageSize = new(1040f, 596f);
    private static readonly Vector2 CardSize = new(1040f, 392f);

    private readonly ArtCatalog _art;
    private readonly PlayHistory _history;

    public ProgressSceneBuilder(ArtCatalog art, PlayHistory history)
    {
        _art = art;
        _history = history;
    }

    public void Build(World world)
    {
        SceneCamera.Build(world, _art);
        AmbientWaterBuilder.Build(world, _art, fishCount: 4, bubbleCount: 10);
        var canvas = world.CreateObject("ProgressUI");
        canvas.AddComponent(new Canvas { SortOrder = PanelsBuilder.SortOrder });
        KeyboardControls(canvas);
        var page = world.CreateObject("ProgressPage", canvas);
        page.AddComponent(new Image { Size = PageSize, Color = Color.Clear });
        Title(world, page, "Your progress", y: 0f);

        var figures = ProgressFigures.From(_history.Summary, new DailyRecord(world.Store), DailyChoice.Today(world));
        var charts = new ProgressCharts(world, CardSize, figures);
        var cards = new[] { charts.LevelScores(page), charts.WinsAndLosses(page), charts.Daily(page), charts.Golf(page) };
        var tabs = new Button[Tabs.Count];
        for (var i = 0; i < tabs.Length; i++)
        {
            // Centres 258 apart, at -387, -129, 129 and 387, leave gaps of 14 between tabs 244
            // wide, 1018 in all within the page's 1040. The 1.5 centres exactly four tabs. The
            // press action is empty because TabbedPages is given the buttons below.
            tabs[i] = Button(world, page, Tabs[i].Name, Tabs[i].Text, new Vector2((i - 1.5f) * 258f, 100f), new Vector2(244f, 54f), Secondary, () => { },
                anchor: new Vector2(0.5f, 0f), fontSize: 22f);
        }
        tabs[0].FocusFirst = true;
        foreach (var card in cards)
        {
            // All cards share one place, from 140 to 532 below the page's top. Each chart's root
            // object must carry an Image, or this throws.
            var image = card.GetComponent<Image>()!;
            (image.Anchor, image.Pivot, image.Offset) = (new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 140f));
        }
        void Back() => FreshSceneLoader.Load(world, MainMenuSceneBuilder.SceneName);
        Button(world, page, BackButtonName, "Back", new Vector2(0f, -28f), new Vector2(200f, 56f), Warm, Back, fontSize: 26f);
        page.AddComponent(new TabbedPages { tabs = tabs, pages = cards, back = Back });
    }
}
