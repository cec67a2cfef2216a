using System.Globalization;
using System.Text.Json;

namespace Shoal.Game.Shared.Analytics;

/// <summary>
/// What one analytics line says about play: a puzzle level's end (won or lost, with the running score and, on a
/// daily run, its day) or a golf round's end with its holes. Lines of other events read as <see cref="PlayOutcome.None"/>.
/// </summary>
public readonly record struct AnalyticsLine(string Event, DateTimeOffset Time, PlayOutcome Outcome, int Score, DateOnly? Daily, int Holes)
{
    public const string LevelEndEvent = "gameOver";
    public const string GolfRoundEvent = "golfRound";

    /// <summary>
    /// Reads one line as its writer makes it. A damaged or half-written line, or one whose figures make no sense,
    /// gives false and is left out rather than guessed at.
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
        string? name = null;
        DateTimeOffset? time = null;
        var data = default(Data);
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            if (reader.ValueTextEquals("event"u8))
                name = reader.Read() && reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
            else if (reader.ValueTextEquals("time"u8))
                time = reader.Read() && reader.TokenType == JsonTokenType.String && reader.TryGetDateTimeOffset(out var at) ? at : null;
            else if (reader.ValueTextEquals("data"u8))
                data = ReadData(ref reader);
            else
                SkipValue(ref reader);
        }
        // The object must close and nothing may follow it: a line cut short never reaches here.
        if (reader.TokenType != JsonTokenType.EndObject || reader.Read() || name is null || time is not { } when || !data.Valid)
            return false;
        parsed = new AnalyticsLine(name, when, name == LevelEndEvent ? data.Outcome : name == GolfRoundEvent ? PlayOutcome.RoundEnded : PlayOutcome.None,
            data.Score, data.Daily, data.Holes);
        return parsed.Outcome != PlayOutcome.None || name is not (LevelEndEvent or GolfRoundEvent);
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
                data.Daily = reader.Read() && reader.TokenType == JsonTokenType.String
                    && DateOnly.TryParseExact(reader.GetString(), "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)
                        ? day
                        : null;
            else
                SkipValue(ref reader);
        }
        data.Valid &= reader.TokenType == JsonTokenType.EndObject;
        return data;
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

    private struct Data
    {
        public bool Valid;
        public int Score;
        public int Holes;
        public PlayOutcome Outcome;
        public DateOnly? Daily;
    }
}
