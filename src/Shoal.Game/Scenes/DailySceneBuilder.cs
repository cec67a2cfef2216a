using System.Globalization;
using System.Numerics;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.Puzzle.Daily;
using Shoal.Game.Puzzle.Levels;
using Shoal.Game.Shared.Flow;
using static Shoal.Game.Shared.UI.PanelWidgets;

namespace Shoal.Game.Scenes;

/// <summary>
/// The daily challenge: the tapped tube of the first puzzle, on the board of the chosen day, with the first
/// level's target and time. The saved progress is set aside for the scene, and its end card leads back to
/// the menu or to the same board again.
/// </summary>
public sealed class DailySceneBuilder
{
    public const string SceneName = SceneNames.Daily;
    public const int EndCardSortOrder = PanelsBuilder.SortOrder + 5;

    private readonly PuzzleSceneBuilder _puzzle;

    public DailySceneBuilder(PuzzleSceneBuilder puzzle) => _puzzle = puzzle;

    public void Build(World world)
    {
        var day = DailyChoice.DayToPlay(world);
        // First, so every component of the scene starts from a fresh player's level, score and gems.
        world.UseScratchStore(DailyRun.KeepsAside);
        _puzzle.Build(world, isTube: true, isAuto: true, boardSeed: DailySeed.Of(day));
        var levels = world.Find("LevelManager")!.GetComponent<LevelManager>()!;
        levels.bannerTitle = BannerOf(day);
        // The card says whose board this is: the day's, not the saved progress's first level.
        levels.levelName = ShortDay(day);
        levels._leveltext!.FontSize = DayFontSize;
        world.Find(LevelScreenBuilder.LevelCaptionName)!.GetComponent<Label>()!.Text = "DAILY";
        levels.analyticsTag = new KeyValuePair<string, object>("Daily", day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
        BuildEndCard(world, day);
    }

    /// <summary>The opening banner, short enough for one line of it: "Daily challenge, 24 December".</summary>
    public static string BannerOf(DateOnly day) => "Daily challenge, " + day.ToString("d MMMM", CultureInfo.InvariantCulture);

    /// <summary>The day on the level card, where the level number stands in a level: "24 Dec".</summary>
    public static string ShortDay(DateOnly day) => day.ToString("d MMM", CultureInfo.InvariantCulture);

    private const float DayFontSize = 30f;

    /// <summary>The day as the player reads it: "Thursday 24 December 2026".</summary>
    public static string DayName(DateOnly day) => day.ToString("dddd d MMMM yyyy", CultureInfo.InvariantCulture);

    private static void BuildEndCard(World world, DateOnly day)
    {
        var canvas = world.CreateObject("DailyCanvas");
        canvas.AddComponent(new Canvas { SortOrder = EndCardSortOrder });
        KeyboardControls(canvas);
        var backdrop = Backdrop(world, canvas, "DailyBackdrop");
        var card = Card(world, backdrop, "DailyEndCard", new Vector2(660f, 470f), Gold.WithAlpha(0.8f));
        Text(world, card, "DailyDay", DayName(day), new Vector2(0f, 92f), new Vector2(600f, 32f), 24f, Caption);
        var run = world.CreateObject("DailyRun").AddComponent(new DailyRun
        {
            day = day,
            endCard = card,
            titleLabel = Title(world, card, "", 28f, 46f),
            scoreLabel = Text(world, card, "DailyScore", "", new Vector2(0f, 140f), new Vector2(600f, 80f), 72f, Gold),
            bonusLabel = Text(world, card, "DailyBonus", "", new Vector2(0f, 228f), new Vector2(600f, 32f), 24f, Color.White),
            summaryLabel = Text(world, card, "DailySummary", "", new Vector2(0f, 274f), new Vector2(600f, 32f), 24f, Caption),
        });
        Button(world, card, "DailyAgainButton", "Play again", new Vector2(-205f, -62f), PanelsBuilder.ThirdButton, Secondary, run.PlayAgain, fontSize: 26f);
        PanelsBuilder.WatchReplayButton(world, card, new Vector2(0f, -62f), PanelsBuilder.ThirdButton);
        Button(world, card, "DailyMenuButton", "Main Menu", new Vector2(205f, -62f), PanelsBuilder.ThirdButton, Warm, run.BackToMenu, fontSize: 26f);
        backdrop.SetActive(false);
    }
}
