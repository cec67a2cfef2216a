/*
 * Draws the progress page's charts from one ProgressFigures object. Each public method totals its
 * figures, builds a card with a summary line, and then either puts a message in it or adds the
 * chart with its marks and keys. The message is the general one when the player has no figures of
 * any kind, and otherwise, except on the daily card, one about that chart. Horizontal positions of
 * marks are fractions of the chart's width, from 0 to 1. Nothing is changed between calls, so the
 * cards can be built in any order.
 */
using System.Globalization;
using System.Numerics;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.Shared.Charts;
using static Shoal.Game.Shared.UI.PanelWidgets;

namespace Shoal.Game.Scenes;

/// <summary>The progress page's four chart cards, each with its title, its figures, its axes and their units.</summary>
internal sealed class ProgressCharts
{
    /// <summary>
    /// The wording is English, so numbers and dates keep one fixed format whatever the player's
    /// system uses.
    /// </summary>
    private static readonly CultureInfo Numbers = CultureInfo.InvariantCulture;

    private readonly World _world;
    private readonly Vector2 _size;
    private readonly ProgressFigures _figures;

    public ProgressCharts(World world, Vector2 cardSize, ProgressFigures figures)
    {
        _world = world;
        _size = cardSize;
        _figures = figures;
    }

    public GameObject LevelScores(GameObject page)
    {
        var scores = _figures.LevelScores;
        // Max throws on an empty list, hence the zero; the summary is left blank in that case too.
        var best = scores.Count == 0 ? 0 : scores.Max(static s => s.Score);
        var card = Card(page, "LevelScoresChart", "Score of levels won", scores.Count == 0 ? "" :
            string.Format(Numbers, "{0} {1} \u2022 best {2:N0}", scores.Count, scores.Count == 1 ? "day" : "days", best));
        if (scores.Count == 0)
            return Nothing(card, _figures.IsEmpty ? ProgressSceneBuilder.NothingYet : "Win a level to see its score here");
        var first = scores[0].Day;
        // Relies on the scores being in day order, first to last. The minimum of 1 keeps the
        // division below from dividing by zero.
        var span = Math.Max(1, scores[^1].Day.DayNumber - first.DayNumber);
        // Places a day by the calendar, not by its place in the list: days 1, 4 and 11 give 0, 0.3
        // and 1. A single day sits in the middle.
        float X(DateOnly day) => scores.Count == 1 ? 0.5f : (day.DayNumber - first.DayNumber) / (float)span;
        var points = scores.Select(s => new Vector2(X(s.Day), s.Score)).ToList();
        // At most six dates along the bottom, evenly through the days played, so they never crowd.
        var step = Math.Max(1, (scores.Count + 4) / 6);
        var marks = new List<ChartMark>();
        for (var i = 0; i < scores.Count; i += step)
        {
            // The step counts entries, but positions follow the calendar, so days played close
            // together could still have touching dates. Each is compared with the last date kept:
            // of 0, 0.05 and 0.2, the middle one is dropped.
            if (marks.Count > 0 && X(scores[i].Day) - marks[^1].X < 0.14f)
                continue;
            marks.Add(new ChartMark(X(scores[i].Day), Date(scores[i].Day)));
        }
        LineChart.Build(_world, card, _size, points, marks, "points (best score of the day)", "day played");
        return card;
    }

    public GameObject WinsAndLosses(GameObject page)
    {
        var days = _figures.RecentDays;
        var (won, lost) = (days.Sum(static d => d.Wins), days.Sum(static d => d.Losses));
        var card = Card(page, "WinsAndLossesChart", "Wins and losses per day",
            string.Format(Numbers, "last {0} days: {1:N0} won \u2022 {2:N0} lost", days.Count, won, lost));
        // An empty list of days also ends here, so the divisions by its count below are never
        // reached with zero.
        if (won + lost == 0)
            return Nothing(card, _figures.IsEmpty ? ProgressSceneBuilder.NothingYet : string.Format(Numbers, "No level played in the last {0} days", days.Count));
        // Labels every second day counted back from the last, so the latest day always has its
        // date. Adding 0.5 centres the mark under its bars: of 14 days, the last is at 13.5 / 14,
        // about 0.96.
        var marks = days.Select((d, i) => (d, i)).Where(p => (days.Count - 1 - p.i) % 2 == 0)
            .Select(p => new ChartMark((p.i + 0.5f) / days.Count, Date(p.d.Day))).ToList();
        // Wins come before losses in each pair, and the colours here and in the legend must keep
        // that order.
        BarChart.Build(_world, card, _size, [.. days.Select(static d => new float[] { d.Wins, d.Losses })], [ChartStyle.Good, ChartStyle.Bad], marks,
            "levels", "day");
        Legend(card, [(ChartStyle.Good, "won"), (ChartStyle.Bad, "lost")]);
        return card;
    }

    public GameObject Daily(GameObject page)
    {
        var days = _figures.Calendar;
        var played = days.Count(static d => d.Played);
        var card = Card(page, "DailyChart", "Daily, last five weeks",
            string.Format(Numbers, "{0} played \u2022 {1} reached the target", played, days.Count(static d => d.Reached)));
        // Only a player with no figures at all gets the message; one who has played other games
        // but no daily board still sees the calendar, with zero counts.
        if (_figures.IsEmpty)
            return Nothing(card, ProgressSceneBuilder.NothingYet);
        // The calendar and the column beside it use fixed measures instead of the card size, so
        // check both if that size changes.
        CalendarChart.Build(_world, card, new Vector2(28f, 66f), new Vector2(700f, 306f), days);
        var streak = _figures.Streak;
        Side(card, "Streak", streak.ToString(Numbers), 100f, 50f, Gold);
        Side(card, "StreakUnit", streak == 1 ? "day in a row" : "days in a row", 166f, ChartStyle.SmallPrint + 3f, Color.White);
        Side(card, "ScoreUnit", "Each day: its best score, in points", 220f, ChartStyle.SmallPrint, Caption, wrap: true);
        Key(card, 290f, CalendarChart.PlayedColor, "played");
        Key(card, 324f, CalendarChart.ReachedColor, "target reached");
        return card;
    }

    public GameObject Golf(GameObject page)
    {
        var bins = _figures.Rounds;
        var rounds = bins.Sum(static b => b.Rounds);
        // Rounds are grouped in ranges, so the holes are estimated from each range's midpoint:
        // three rounds of 4 to 6 holes count as 15. The average in the summary is therefore
        // approximate, unless every range is a single number.
        var holes = bins.Sum(static b => (b.From + b.To) / 2f * b.Rounds);
        var card = Card(page, "GolfChart", "Holes per golf round", rounds == 0 ? "" :
            string.Format(Numbers, "{0:N0} {1} \u2022 {2:0.0} holes a round", rounds, rounds == 1 ? "round" : "rounds", holes / rounds));
        if (rounds == 0)
            return Nothing(card, _figures.IsEmpty ? ProgressSceneBuilder.NothingYet : "Play a round of golf to see your progress");
        var marks = bins.Select((b, i) => new ChartMark((i + 0.5f) / bins.Count,
            b.From == b.To ? b.From.ToString(Numbers) : string.Format(Numbers, "{0}-{1}", b.From, b.To))).ToList();
        BarChart.Build(_world, card, _size, [.. bins.Select(static b => new float[] { b.Rounds })], [ChartStyle.Bars], marks, "rounds",
            "holes in the round", valuesOverBars: true);
        return card;
    }

    private GameObject Card(GameObject page, string name, string title, string figures) =>
        ChartCard.Build(_world, page, name, _size, title, figures);

    private GameObject Nothing(GameObject card, string text)
    {
        ChartCard.Empty(_world, card, _size, text);
        return card;
    }

    private void Legend(GameObject card, (Color Color, string Text)[] keys)
    {
        // Laid out leftwards from the card's right edge, with the last key at -28 and the one
        // before at -158. The zero height goes unused because a position is given.
        for (var i = 0; i < keys.Length; i++)
            Key(card, 0f, keys[i].Color, keys[i].Text, new Vector2(-28f - (keys.Length - 1 - i) * 130f, 58f), new Vector2(1f, 0f));
    }

    // The figures beside the calendar, in the card's right-hand column.
    private void Side(GameObject card, string name, string text, float y, float fontSize, Color color, bool wrap = false)
    {
        // A wrapping label gets a fixed 56 units for its lines; others get 1.3 times their font
        // size, so the streak's 50 takes 65 and ends just above its unit at 166.
        var label = Text(_world, card, name, text, new Vector2(-28f, y), new Vector2(250f, wrap ? 56f : fontSize * 1.3f), fontSize, color, anchor: new Vector2(1f, 0f));
        label.Wrap = wrap;
    }

    private void Key(GameObject card, float y, Color color, string text, Vector2? at = null, Vector2? anchor = null)
    {
        // Without a position the key belongs to the side column and takes its full 250 units; in a
        // legend it takes 120, which fits the 130 between keys.
        var width = at is null ? 250f : 120f;
        var holder = _world.CreateObject("Key", card);
        holder.AddComponent(new Image
        {
            Anchor = anchor ?? new Vector2(1f, 0f), Pivot = new Vector2(1f, 0f), Offset = at ?? new Vector2(-28f, y), Size = new Vector2(width, 26f),
            Color = Color.Clear,
        });
        _world.CreateObject("Swatch", holder).AddComponent(new Image
        {
            Anchor = new Vector2(0f, 0.5f), Pivot = new Vector2(0f, 0.5f), Size = new Vector2(20f, 20f), Color = color, CornerRadius = 5f,
        });
        // Starts 28 units in, past the 20-unit swatch and a gap of 8, and is narrowed by as much
        // to stay inside the holder.
        Text(_world, holder, "KeyText", text, new Vector2(28f, 0f), new Vector2(width - 28f, 26f), ChartStyle.SmallPrint, Color.White, TextAlignment.Left,
            anchor: new Vector2(0f, 0.5f));
    }

    private static string Date(DateOnly day) => day.ToString("MMM d", Numbers);
}
