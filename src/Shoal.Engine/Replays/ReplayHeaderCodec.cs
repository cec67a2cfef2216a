/*
 * Turns a replay's header into bytes and back, for the part that follows the magic and the two
 * versions. Nothing in the bytes names a field, so Write and Read must go through the same fields
 * in the same order and widths. A change to one needs the same change in the other and a raised
 * ReplayFormat.Version. Read turns a value outside its range into a ReplayRefusedException through
 * ReplayReader.Damaged, before a header exists.
 */
using Shoal.Engine.Storage;
using Shoal.Engine.Timing;

namespace Shoal.Engine.Replays;

/// <summary>Writes and reads the header after the versions: the start, the store as it was, the end.</summary>
internal static class ReplayHeaderCodec
{
    /// <summary>
    /// Upper bound for the carried and the stored counts in Read, which also holds them to the
    /// bytes left, as an entry takes at least one byte.
    /// </summary>
    private const int MaxEntries = 1 << 20;

    public static void Write(BinaryWriter writer, ReplayHeader header)
    {
        writer.Write(header.Scene);
        // The flag tells Read whether a day number follows; without a day, the seed comes next.
        writer.Write(header.Day is not null);
        if (header.Day is { } day)
            writer.Write(day.DayNumber);
        writer.Write(header.Seed);
        writer.Write(FrameClock.SecondsOf(header.ClockStart));
        writer.Write7BitEncodedInt(header.ScreenWidth);
        writer.Write7BitEncodedInt(header.ScreenHeight);
        var window = header.Window;
        writer.Write(FrameEncoder.WindowBits(window.Focused, window.Minimized, window.Hidden, window.HadFocus));
        var time = header.Time;
        writer.Write(time.Time);
        writer.Write(time.UnscaledTime);
        writer.Write(time.FixedTime);
        writer.Write(time.FrameCount);
        writer.Write(time.TimeScale);
        writer.Write(time.FixedDeltaTime);
        writer.Write(time.MaximumDeltaTime);
        writer.Write7BitEncodedInt(header.Carried.Count);
        // Ordinal order makes equal contents give equal bytes, whatever the dictionary's own order
        // or the machine's culture.
        foreach (var (key, value) in header.Carried.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            writer.Write(key);
            writer.Write(value);
        }
        var entries = header.Store.Entries.OrderBy(e => e.Key, StringComparer.Ordinal).ToList();
        writer.Write7BitEncodedInt(entries.Count);
        foreach (var (key, value) in entries)
        {
            writer.Write(key);
            // The kind goes before the value because Read picks the value's width from it.
            writer.Write((byte)value.Kind);
            switch (value.Kind)
            {
                case ValueKind.Int:
                    writer.Write(value.Int);
                    break;
                case ValueKind.Float:
                    writer.Write(value.Float);
                    break;
                default:
                    writer.Write(value.Text);
                    break;
            }
        }
        writer.Write(header.End);
        writer.Write(header.FinalScore);
        writer.Write7BitEncodedInt(header.WatchFrom);
    }

    /// <summary>
    /// The reader must stand just past the game's version, which the caller has already read and
    /// passes in.
    /// </summary>
    public static ReplayHeader Read(ReplayReader reader, string gameVersion)
    {
        var scene = reader.String();
        DateOnly? day = reader.Bool() ? Day(reader.Int32()) : null;
        var seed = reader.Int32();
        var clock = Clock(reader.Int64Fixed());
        var width = reader.Count(ReplayFormat.MaxScreenSide, "the window's width");
        var height = reader.Count(ReplayFormat.MaxScreenSide, "the window's height");
        var bits = reader.Byte();
        // Bits 1, 2, 4 and 8 in order: a byte of 9 is a focused window that had focus, neither
        // minimized nor hidden.
        var window = new WindowStart((bits & 1) != 0, (bits & 2) != 0, (bits & 4) != 0, (bits & 8) != 0);
        // Arguments are evaluated left to right, so their order here is the file's order.
        var time = new GameTimeState(reader.Double(), reader.Double(), reader.Double(), reader.Int64Fixed(), reader.Single(), reader.Single(),
            reader.Single());
        // NaN fails every comparison, so it is refused too. Game time may lead fixed time by one
        // fixed step at most: with a step of 0.02, a lead of 0.01 passes and 0.05 does not.
        if (!Plausible(time))
            throw ReplayReader.Damaged("its clock readings are not numbers a clock can hold");
        var carried = new Dictionary<string, string>(StringComparer.Ordinal);
        var carriedCount = reader.Count(Math.Min(reader.Left, MaxEntries), "the number of carried values");
        // The key is read before the value, and a repeated key keeps its last value.
        for (var i = 0; i < carriedCount; i++)
            carried[reader.String()] = reader.String();
        var store = new MemoryStore();
        var entryCount = reader.Count(Math.Min(reader.Left, MaxEntries), "the number of stored values");
        for (var i = 0; i < entryCount; i++)
        {
            var key = reader.String();
            var value = (ValueKind)reader.Byte() switch
            {
                ValueKind.Int => StoredValue.OfInt(reader.Int32()),
                ValueKind.Float => StoredValue.OfFloat(reader.Single()),
                ValueKind.Text => StoredValue.OfText(reader.String()),
                _ => throw ReplayReader.Damaged("a stored value is of no kind the store has"),
            };
            store.Set(key, value);
        }
        // Initializers run in written order, so the end, the score and the first frame to watch
        // must stay last and in this order.
        return new ReplayHeader
        {
            GameVersion = gameVersion, Scene = scene, Day = day, Seed = seed, ClockStart = clock, ScreenWidth = width, ScreenHeight = height,
            Window = window, Time = time, Carried = carried, Store = store,
            End = reader.String(), FinalScore = reader.Int32(), WatchFrom = reader.Count(int.MaxValue, "the first frame to watch"),
        };
    }

    /// <summary>The largest frame the file may ask for, and the fixed steps it may take, stay within a moment's work.</summary>
    public const float MostFrameSeconds = 1f;
    /// <summary>
    /// At this step, one second of game time already takes 1000 fixed steps.
    /// </summary>
    private const float LeastFixedStep = 1f / 1000f;
    private const float MostTimeScale = 10f;

    // A clock no game leaves behind would have a replay catch up on millions of fixed steps in one frame.
    private static bool Plausible(in GameTimeState time) =>
        time.FixedDeltaTime >= LeastFixedStep && time.FixedDeltaTime <= MostFrameSeconds
        && time.MaximumDeltaTime > 0f && time.MaximumDeltaTime <= MostFrameSeconds
        && time.TimeScale >= 0f && time.TimeScale <= MostTimeScale
        && double.IsFinite(time.Time) && double.IsFinite(time.UnscaledTime) && double.IsFinite(time.FixedTime)
        && time.Time - time.FixedTime >= 0 && time.Time - time.FixedTime <= time.FixedDeltaTime && time.FrameCount >= 0;

    /// <summary>
    /// The range is tested first because FromDayNumber would throw its own exception, not a
    /// refusal.
    /// </summary>
    private static DateOnly Day(int number) =>
        number >= DateOnly.MinValue.DayNumber && number <= DateOnly.MaxValue.DayNumber
            ? DateOnly.FromDayNumber(number)
            : throw ReplayReader.Damaged("its day is no date");

    private static DateTime Clock(long unixSeconds)
    {
        try
        {
            return DateTimeOffset.FromUnixTimeSeconds(unixSeconds).UtcDateTime;
        }
        catch (ArgumentOutOfRangeException)
        {
            throw ReplayReader.Damaged("its clock reading is no date");
        }
    }
}
