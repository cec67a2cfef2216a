/*
 * Lays out a calendar grid inside a card. Build makes an invisible area, divides it into seven
 * columns and as many rows as the days need, writes the weekday names along the top, then calls
 * Cell for each day. The returned images keep the order of the days passed in.
 */
using System.Globalization;
using System.Numerics;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using static Shoal.Game.Shared.UI.PanelWidgets;

namespace Shoal.Game.Shared.Charts;

/// <summary>
/// Weeks as rows of seven cells, Monday first, under the weekdays' names: a day played is filled and shows its best
/// score, a day whose goal was reached is gold; today wears a ring, days still ahead are left faint.
/// </summary>
public static class CalendarChart
{
    /// <summary>
    /// Fixed column headings: the days' own dates are not consulted, so a list that starts on
    /// another weekday would sit under the wrong names.
    /// </summary>
    private static readonly string[] Weekdays = ["Mon", "Tue", "Wed", "Thu", "Fri", "Sat", "Sun"];
    public static readonly Color PlayedColor = new(0.1f, 0.58f, 0.86f, 0.9f);
    public static readonly Color ReachedColor = new(1f, 0.84f, 0.35f, 0.95f);
    private static readonly Color Unplayed = new(0.62f, 0.86f, 1f, 0.12f);
    private static readonly Color DarkText = new(0.04f, 0.1f, 0.2f);

    /// <param name="days">Whole weeks, Monday first.</param>
    public static List<Image> Build(World world, GameObject card, Vector2 at, Vector2 size, IReadOnlyList<CalendarDay> days)
    {
        var area = world.CreateObject("Calendar", card);
        // Fully clear, it only gives the grid a place and size; headings and cells are positioned
        // from its top-left corner.
        area.AddComponent(new Image { Anchor = Vector2.Zero, Pivot = Vector2.Zero, Offset = at, Size = size, Color = Color.Clear });
        const float header = 30f;
        const float gap = 6f;
        // Rounds up to whole weeks: 7 days give 1 row, 8 give 2. An empty list still counts as 1,
        // which keeps the cell height from dividing by zero.
        var rows = Math.Max(1, (days.Count + 6) / 7);
        // Seven columns have six gaps between them: a width of 736 leaves 700, so each cell is 100
        // wide.
        var cell = new Vector2((size.X - 6f * gap) / 7f, (size.Y - header - (rows - 1) * gap) / rows);
        for (var i = 0; i < Weekdays.Length; i++)
            Text(world, area, "Weekday", Weekdays[i], new Vector2(i * (cell.X + gap), 0f), new Vector2(cell.X, header - 4f), ChartStyle.SmallPrint, Caption,
                anchor: Vector2.Zero);
        var cells = new List<Image>();
        // Fills left to right, then down: index 9 lands in column 2 of row 1, counting from 0.
        for (var i = 0; i < days.Count; i++)
            cells.Add(Cell(world, area, days[i], new Vector2(i % 7 * (cell.X + gap), header + i / 7 * (cell.Y + gap)), cell));
        return cells;
    }

    private static Image Cell(World world, GameObject area, CalendarDay day, Vector2 at, Vector2 size)
    {
        // Reached is tested first, so a day both played and reached turns gold. A day ahead
        // ignores this fill and takes a fainter unplayed colour below.
        var fill = day.Reached ? ReachedColor : day.Played ? PlayedColor : Unplayed;
        var image = world.CreateObject("Day", area).AddComponent(new Image
        {
            Anchor = Vector2.Zero, Pivot = Vector2.Zero, Offset = at, Size = size, Color = day.IsAhead ? Unplayed * new Color(1f, 1f, 1f, 0.4f) : fill,
            CornerRadius = 8f, BorderWidth = day.IsToday ? 3f : 0f, BorderColor = Color.White,
        });
        // Dark text for the gold cell, white for the others; the date uses it only on played days.
        var ink = day.Reached ? DarkText : Color.White;
        Text(world, image.GameObject, "Date", day.Day.Day.ToString(CultureInfo.InvariantCulture), new Vector2(6f, 2f), new Vector2(40f, 22f),
            ChartStyle.SmallPrint, day.Played ? ink : Caption, TextAlignment.Left, anchor: Vector2.Zero);
        // An unplayed day gets no score label, so a played day scoring 0 still shows its 0.
        if (day.Played)
            Text(world, image.GameObject, "Score", day.Score.ToString("N0", CultureInfo.InvariantCulture), new Vector2(-6f, -2f), new Vector2(size.X - 12f, 26f),
                ChartStyle.SmallPrint + 2f, ink, TextAlignment.Right, anchor: new Vector2(1f, 1f));
        return image;
    }
}
