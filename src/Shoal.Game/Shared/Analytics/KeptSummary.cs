using System.Globalization;
using System.Text;

namespace Shoal.Game.Shared.Analytics;

/// <summary>
/// The summary of a log's first whole lines, kept in a small file beside it so that a start reads only the lines
/// written since. It records how far into the log it reaches and the log's last bytes up to there, so a log cut short
/// or replaced shows as a mismatch. The file ends with a checksum: one damaged, of another version or kept in another
/// time zone decodes to nothing, and the log is read whole.
/// </summary>
internal sealed record KeptSummary(PlaySummary Summary, long End, byte[] Tail)
{
    public const int Version = 1;

    /// <summary>A line and more of the log's end: enough that a different log is told apart.</summary>
    public const int TailBytes = 128;

    /// <summary>
    /// The summary is kept again once the log has grown past it by this much (weeks of play): a start then reads at
    /// most about this many bytes of lines, and most starts write nothing.
    /// </summary>
    public const int StaleBytes = 64 * 1024;

    /// <summary>Ten years of daily play keep to about 100 KB.</summary>
    public const int MaxBytes = 1024 * 1024;

    private static ReadOnlySpan<byte> Magic => "ShoalPlaySummary"u8;

    public static string PathFor(string logPath) => logPath + ".summary";

    /// <summary>The file's bytes for <paramref name="summary"/> of the log up to <paramref name="end"/>, a line's end.</summary>
    public static byte[] Encode(PlaySummary summary, long end, ReadOnlySpan<byte> tail)
    {
        using var buffer = new MemoryStream();
        using (var file = new BinaryWriter(buffer, Encoding.UTF8, leaveOpen: true))
        {
            file.Write(Magic);
            file.Write(Version);
            file.Write(ZoneKey(summary.Zone));
            file.Write(end);
            file.Write(tail.Length);
            file.Write(tail);
            file.Write(summary.Lines);
            file.Write(summary.Skipped);
            file.Write(summary.Days.Count);
            foreach (var (day, play) in summary.Days)
            {
                file.Write(day.DayNumber);
                file.Write(play.Wins);
                file.Write(play.Losses);
                file.Write(play.BestLevelScore);
            }
            file.Write(summary.Dailies.Count);
            foreach (var (day, daily) in summary.Dailies)
            {
                file.Write(day.DayNumber);
                file.Write(daily.BestScore);
                file.Write(daily.Reached);
            }
            file.Write(summary.RoundsByHoles.Count);
            foreach (var (holes, rounds) in summary.RoundsByHoles)
            {
                file.Write(holes);
                file.Write(rounds);
            }
        }
        var body = buffer.ToArray();
        return [.. body, .. BitConverter.GetBytes(Checksum(body))];
    }

    /// <summary>The kept summary, or null when anything about the bytes is in doubt.</summary>
    public static KeptSummary? Decode(byte[] bytes, TimeZoneInfo zone)
    {
        if (bytes.Length < Magic.Length + sizeof(ulong) || !bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic))
            return null;
        var body = bytes.AsSpan(0, bytes.Length - sizeof(ulong));
        if (BitConverter.ToUInt64(bytes, body.Length) != Checksum(body))
            return null;
        try
        {
            using var file = new BinaryReader(new MemoryStream(bytes, Magic.Length, body.Length - Magic.Length), Encoding.UTF8);
            if (file.ReadInt32() != Version || file.ReadString() != ZoneKey(zone))
                return null;
            var end = file.ReadInt64();
            var tail = file.ReadBytes(file.ReadInt32());
            // Up to a whole line, so what follows starts one.
            if (end < tail.Length || tail.Length > TailBytes || (tail.Length == 0) != (end == 0) || (tail.Length > 0 && tail[^1] != '\n'))
                return null;
            var (lines, skipped) = (Count(file), Count(file));
            var days = new Dictionary<DateOnly, PlayDay>();
            for (var n = Count(file); n > 0; n--)
                days.Add(Day(file), new PlayDay(Count(file), Count(file), AtLeast(file.ReadInt32(), -1)));
            var dailies = new Dictionary<DateOnly, DailyDay>();
            for (var n = Count(file); n > 0; n--)
                dailies.Add(Day(file), new DailyDay(Count(file), file.ReadBoolean()));
            var rounds = new Dictionary<int, int>();
            for (var n = Count(file); n > 0; n--)
                rounds.Add(Count(file), Count(file));
            return file.BaseStream.Position == file.BaseStream.Length
                ? new KeptSummary(PlaySummary.Restored(zone, lines, skipped, days, dailies, rounds), end, tail)
                : null;
        }
        // A figure out of its range, a day twice, a text that is not UTF-8 or the bytes ending too soon.
        catch (Exception e) when (e is IOException or ArgumentException or FormatException)
        {
            return null;
        }
    }

    // The zone's name may say nothing ("Local" for a copied zone file), so its offsets in winter and summer go with it.
    private static string ZoneKey(TimeZoneInfo zone) => string.Create(CultureInfo.InvariantCulture,
        $"{zone.Id} {zone.GetUtcOffset(new DateTime(2020, 1, 15, 0, 0, 0, DateTimeKind.Utc))} {zone.GetUtcOffset(new DateTime(2020, 7, 15, 0, 0, 0, DateTimeKind.Utc))}");

    private static int Count(BinaryReader file) => AtLeast(file.ReadInt32(), 0);

    private static int AtLeast(int value, int least) => value >= least ? value : throw new FormatException($"{value} is below {least}");

    private static DateOnly Day(BinaryReader file) => DateOnly.FromDayNumber(file.ReadInt32());

    // FNV-1a: finds a damaged byte, which is all a file this small needs.
    private static ulong Checksum(ReadOnlySpan<byte> bytes)
    {
        var hash = 14695981039346656037UL;
        foreach (var b in bytes)
            hash = (hash ^ b) * 1099511628211UL;
        return hash;
    }
}
