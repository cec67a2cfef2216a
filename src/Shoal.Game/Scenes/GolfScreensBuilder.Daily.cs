/*
 * Adds the daily course to the start screen in one of two ways. BuildDailyCourseButton puts a
 * second button beside Play, with today's summary, while ShowDayOnTitle rewrites the existing
 * title labels for the day being played. Both finish with DayLine and read the record from the
 * world's store.
 */
using System.Globalization;
using System.Numerics;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.Golf;
using Shoal.Game.Golf.Daily;
using static Shoal.Game.Shared.UI.PanelWidgets;

namespace Shoal.Game.Scenes;

public sealed partial class GolfScreensBuilder
{
    public const string DailyCourseButtonName = "DailyCourseButton";
    public const string DailyCourseLineName = "DailyCourseLine";

    private static readonly Vector2 StartButtonSize = new(320f, 100f);
    private const float StartButtonsY = 70f;
    /// <summary>
    /// Distance between the two buttons' centres: at -180 and 180, with widths of 320, they leave a
    /// gap of 40.
    /// </summary>
    private const float StartButtonsApart = 360f;

    // Beside Play, with the day's best and run under it; in the title group, so it is up with the start screen only.
    private static void BuildDailyCourseButton(World world, UIManager ui, Button play)
    {
        play.Offset = new Vector2(-StartButtonsApart / 2f, StartButtonsY);
        Button(world, ui.title!, DailyCourseButtonName, "Daily course", new Vector2(StartButtonsApart / 2f, StartButtonsY), StartButtonSize,
            Primary, Clicking(ui, ui.PlayDailyCourse), new Vector2(0.5f, 0.5f), 40f);
        DayLine(world, ui.title!, new Vector2(StartButtonsApart / 2f, StartButtonsY + 76f), new DailyGolfRecord(world.Store).SummaryOf(DailyGolfChoice.Today(world)));
    }

    // The daily scene's start screen names its day and says how the day stands, under Play.
    private static void ShowDayOnTitle(World world, UIManager ui, DateOnly day)
    {
        // The title labels must already exist under these names, or the build fails here.
        world.Find("TitleText")!.GetComponent<Label>()!.Text = "Daily course";
        world.Find("TitleHint")!.GetComponent<Label>()!.Text = day.ToString("dddd d MMMM yyyy", CultureInfo.InvariantCulture);
        DayLine(world, ui.title!, new Vector2(0f, StartButtonsY + 76f), new DailyGolfRecord(world.Store).SummaryOf(day));
    }

    private static void DayLine(World world, GameObject parent, Vector2 at, string text) =>
        world.CreateObject(DailyCourseLineName, parent).AddComponent(new Label
        {
            Text = text, Anchor = new Vector2(0.5f, 0.5f), Pivot = new Vector2(0.5f, 0.5f), Offset = at, Size = new Vector2(520f, 40f),
            FontSize = 26f, Color = Color.White, OutlineColor = TitleOutline,
        });
}
