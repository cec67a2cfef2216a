using System.Globalization;
using System.Text.Json;
using System.Text.Unicode;

namespace Shoal.Game.Shared.Analytics;

/// <summary>
/// What one analytics line says about play: a puzzle level's end (won or lost, with the running score and, on a
/// daily run, its day) or a golf round's end with its holes. Lines of other events read as <see cref="PlayOutcome.None"/>.
/// </summary>
public readonly record struct AnalyticsLine(DateTimeOffset Time, PlayOutcome Outcome, int Score, DateOnly? Daily, int Holes)
{
    public const string LevelEndEvent = "gameOver";
    public const string GolfRoundEvent = "golfRound";

    /// <summary>
    /// Reads one line as its writer makes it. A damaged or half-written line, or one whose figures make no sense,
    /// gives false and is left out rather than guessed at. Reads only what the summary needs, with no allocation
    /// for a line as the game writes it: a year of play is read at every start.
    /// </summary>
    public static bool TryParse(ReadOnlySpan<byte> line, out AnalyticsLine parsed)
    {
        parsed = default;
        try
        {
            var reader = new Utf8JsonReader(line);
            return Read(ref reader, out parsed);
        }
        // A text that is not UTF-8 is found only when it is read out.
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return false;
        }
    }

    private static bool Read(ref Utf8JsonReader reader, out AnalyticsLine parsed)
    {
        parsed = default;
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            return false;
        var kind = Kind.Missing;
        DateTimeOffset? time = null;
        var data = default(Data);
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            if (reader.ValueTextEquals("event"u8))
                kind = ReadKind(ref reader);
            else if (reader.ValueTextEquals("time"u8))
                time = reader.Read() && reader.TokenType == JsonTokenType.String && reader.TryGetDateTimeOffset(out var at) ? at : null;
            else if (reader.ValueTextEquals("data"u8))
                data = ReadData(ref reader);
            else
                SkipValue(ref reader);
        }
        // The object must close and nothing may follow it: a line cut short never reaches here.
        if (reader.TokenType != JsonTokenType.EndObject || reader.Read() || kind == Kind.Missing || time is not { } when || !data.Valid)
            return false;
        parsed = new AnalyticsLine(when, kind == Kind.LevelEnd ? data.Outcome : kind == Kind.GolfRound ? PlayOutcome.RoundEnded : PlayOutcome.None,
            data.Score, data.Daily, data.Holes);
        return parsed.Outcome != PlayOutcome.None || kind == Kind.Other;
    }

    // The two events the summary counts (LevelEndEvent, GolfRoundEvent) are told by their bytes; any other name only has to be sound text.
    private static Kind ReadKind(ref Utf8JsonReader reader)
    {
        if (!reader.Read() || reader.TokenType != JsonTokenType.String)
            return Kind.Missing;
        if (reader.ValueTextEquals("gameOver"u8))
            return Kind.LevelEnd;
        if (reader.ValueTextEquals("golfRound"u8))
            return Kind.GolfRound;
        var sound = reader.ValueIsEscaped ? reader.GetString() is not null : Utf8.IsValid(reader.ValueSpan);
        return sound ? Kind.Other : Kind.Missing;
    }

    // The writer's own form of a day, 2027-01-01, read without making a string of it.
    private static bool TryGetDay(ReadOnlySpan<byte> text, out DateOnly day)
    {
        day = default;
        if (text.Length != 10 || text[4] != '-' || text[7] != '-' || !TryDigits(text[..4], out var year) || year < 1
            || !TryDigits(text[5..7], out var month) || month is < 1 or > 12
            || !TryDigits(text[8..10], out var date) || date < 1 || date > DateTime.DaysInMonth(year, month))
            return false;
        day = new DateOnly(year, month, date);
        return true;
    }

    private static bool TryDigits(ReadOnlySpan<byte> text, out int value)
    {
        value = 0;
        foreach (var digit in text)
        {
            if (digit is < (byte)'0' or > (byte)'9')
                return false;
            value = value * 10 + (digit - '0');
        }
        return true;
    }

    private static Data ReadData(ref Utf8JsonReader reader)
    {
        var data = new Data { Valid = reader.Read() && reader.TokenType == JsonTokenType.StartObject };
        if (!data.Valid)
            return data;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            if (reader.ValueTextEquals("Scores"u8))
                data.Score = Count(ref reader, ref data.Valid);
            else if (reader.ValueTextEquals("Holes"u8))
                data.Holes = Count(ref reader, ref data.Valid);
            else if (reader.ValueTextEquals("win"u8))
                data.Outcome = reader.Read() && reader.ValueTextEquals("WIN"u8) ? PlayOutcome.Won : data.Outcome;
            else if (reader.ValueTextEquals("Loss"u8))
                data.Outcome = reader.Read() && reader.ValueTextEquals("LOSE"u8) ? PlayOutcome.Lost : data.Outcome;
            else if (reader.ValueTextEquals("Daily"u8))
                data.Daily = reader.Read() && reader.TokenType == JsonTokenType.String ? ReadDaily(ref reader) : null;
            else
                SkipValue(ref reader);
        }
        data.Valid &= reader.TokenType == JsonTokenType.EndObject;
        return data;
    }

    // A board day that is not a date is left out, but one whose bytes are not UTF-8 marks the line as damaged.
    private static DateOnly? ReadDaily(ref Utf8JsonReader reader)
    {
        if (!reader.ValueIsEscaped && TryGetDay(reader.ValueSpan, out var day))
            return day;
        return DateOnly.TryParseExact(reader.GetString(), "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out day) ? day : null;
    }

    // Scores and holes are whole and never below nought; anything else marks the line as damaged.
    private static int Count(ref Utf8JsonReader reader, ref bool valid)
    {
        if (reader.Read() && reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var value) && value >= 0)
            return value;
        valid = false;
        return 0;
    }

    private static void SkipValue(ref Utf8JsonReader reader)
    {
        if (!reader.Read() || !reader.TrySkip())
            throw new JsonException("cut short");
    }

    private enum Kind
    {
        Missing,
        LevelEnd,
        GolfRound,
        Other,
    }

    private struct Data
    {
        public bool Valid;
        public int Score;
        public int Holes;
        public PlayOutcome Outcome;
        public DateOnly? Daily;
    }
}
