/*
 * Checks that a round survives writing and reading, that damaged bytes load as no ghost, and how
 * many days a shelf keeps. The damage cases start from one good encoding, break it in a single way
 * and put it where the shelf looks for the day's file. The shelf tests point a world at a
 * temporary folder with KeepIn before they ask for its shelf, so saving, loading and pruning work
 * on real files there.
 */
using System.IO.Compression;
using System.Numerics;
using Shoal.Engine.Scenes;
using Shoal.Game.Golf.Daily;

namespace Shoal.Game.Tests.Golf.Daily;

/// <summary>Ghosts kept in the data folder: a damaged file is no ghost and no crash, and only the newest days are kept.</summary>
public sealed class GhostShelfTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the fresh Guid gives each damage its own
    /// folder and no case sees another's files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "shoal-ghosts-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The codec test writes nothing to disk, so the folder may not exist, and deleting a
        // missing one would throw.
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The second stroke has an empty path, so a zero count is written and read as well. The
    /// coordinates are exact in binary, which lets the tests compare them without a tolerance.
    /// </summary>
    private static readonly GhostRound Round = new(2,
    [
        [new GhostStroke(new Vector2(1f, 2f), new Vector2(300f, 150f), [new Vector2(1f, 2f), new Vector2(1.5f, 2.25f), new Vector2(2.125f, 2f)])],
        [new GhostStroke(new Vector2(40f, 0f), new Vector2(-5f, 90f), [])],
    ]);

    private static byte[] Zipped(byte[] plain)
    {
        using var bytes = new MemoryStream();
        // The inner using ends before the bytes are taken, because gzip writes its last block and
        // trailer only when disposed.
        using (var zip = new GZipStream(bytes, CompressionLevel.Fastest, leaveOpen: true))
            zip.Write(plain);
        return bytes.ToArray();
    }

    /// <summary>
    /// Each name picks a case in Damaged; one that matches no case there falls to the default,
    /// which inflates the count.
    /// </summary>
    public static TheoryData<string> Damages => ["cut in half", "a byte changed", "empty", "not gzip", "another version", "bytes after the round", "a count past the bytes"];

    private static byte[] Damaged(string damage)
    {
        var good = GhostCodec.Write(Round);
        var plain = new MemoryStream();
        using (var zip = new GZipStream(new MemoryStream(good), CompressionMode.Decompress))
            zip.CopyTo(plain);
        var inside = plain.ToArray();
        switch (damage)
        {
            case "cut in half":
                return good[..(good.Length / 2)];
            case "a byte changed":
                // XOR with a nonzero mask is sure to change the byte.
                good[good.Length / 2] ^= 0x5A;
                return good;
            case "empty":
                return [];
            case "not gzip":
                return "ghost of a round"u8.ToArray();
            case "another version":
                BitConverter.TryWriteBytes(inside.AsSpan(4), GhostCodec.Version + 1);
                // Zipped again after the edit, so the gzip layer is intact and only the content
                // can give the damage away.
                return Zipped(inside);
            case "bytes after the round":
                return Zipped([.. inside, 0]);
            default:
                // The first hole's stroke count, made far larger than the strokes that follow.
                BitConverter.TryWriteBytes(inside.AsSpan(16), 9_000);
                return Zipped(inside);
        }
    }

    [Fact]
    public void A_round_reads_back_exactly_as_written()
    {
        var back = GhostCodec.Read(GhostCodec.Write(Round))!;
        Assert.Equal(Round.Score, back.Score);
        Assert.Equal(Round.Holes.SelectMany(static h => h).Select(static s => (s.From, s.Force)), back.Holes.SelectMany(static h => h).Select(static s => (s.From, s.Force)));
        Assert.Equal(Round.Holes.SelectMany(static h => h).SelectMany(static s => s.Path), back.Holes.SelectMany(static h => h).SelectMany(static s => s.Path));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_ghost_file_is_left_out_with_a_warning(string damage)
    {
        var world = new World();
        var warnings = new List<string>();
        world.Log.AddSink((_, message) => warnings.Add(message));
        GhostShelf.KeepIn(world, _folder);
        var shelf = GhostShelf.Of(world);
        shelf.Save(DailyCourse.Day, Round, world.Log);
        // Save has already made the directory, which WriteAllBytes would not do itself.
        File.WriteAllBytes(shelf.FilePathOf(DailyCourse.Day)!, Damaged(damage));

        Assert.Null(shelf.Load(DailyCourse.Day, world.Log));
        Assert.Contains(warnings, static line => line.Contains("2026-12-24", StringComparison.Ordinal));
    }

    [Fact]
    public void The_daily_course_opens_over_a_damaged_ghost_without_one()
    {
        var run = new GameRun("Main");
        GhostShelf.KeepIn(run.World, _folder);
        var shelf = GhostShelf.Of(run.World);
        // Nothing was saved here, so the directory must be made by hand, and the bad file must lie
        // there before the course opens.
        Directory.CreateDirectory(Path.GetDirectoryName(shelf.FilePathOf(DailyCourse.Day))!);
        File.WriteAllBytes(shelf.FilePathOf(DailyCourse.Day)!, Damaged("a byte changed"));

        var play = DailyCourse.Open(run, DailyCourse.Day);
        play.Strike(new Vector2(-40f, 10f));
        Assert.True(play.AtRest());

        Assert.False(run.World.Find("Ghost")!.GetComponent<GhostBall>()!.IsShown);
    }

    [Fact]
    public void Only_the_newest_days_are_kept_and_a_day_played_again_keeps_its_ghost()
    {
        var world = new World();
        GhostShelf.KeepIn(world, _folder);
        var shelf = GhostShelf.Of(world);
        var first = DailyCourse.Day;
        // Three days more than the limit are saved in rising order, so offsets 0, 1 and 2 are
        // dropped and 3 to DaysKept + 2 remain.
        for (var i = 0; i < GhostShelf.DaysKept + 3; i++)
            shelf.Save(first.AddDays(i), Round, world.Log);
        // Older than the rest, yet it must outlast its own save, which brings the files to
        // DaysKept + 1.
        var old = first.AddDays(-30);
        shelf.Save(old, Round, world.Log);

        // The query is lazy: the loads run when the next line compares the days.
        var kept = Enumerable.Range(0, GhostShelf.DaysKept + 3).Select(first.AddDays).Where(day => shelf.Load(day, world.Log) is not null);
        Assert.Equal(Enumerable.Range(3, GhostShelf.DaysKept).Select(first.AddDays), kept);
        Assert.NotNull(shelf.Load(old, world.Log));
        Assert.Equal(GhostShelf.DaysKept + 1, Directory.GetFiles(Path.GetDirectoryName(shelf.FilePathOf(old))!).Length);
    }
}
