using System.Numerics;
using System.Text;
using Shoal.Engine.Files;

namespace Shoal.Engine.Replays;

/// <summary>
/// One recorded run: where it started (<see cref="Header"/>), every frame's input and conditions, and the checks taken
/// along the way. The file is the magic, the format version and the game's version, then the rest, little-endian.
/// </summary>
public sealed class Replay
{
    internal Replay(ReplayHeader header, int frameCount, byte[] frames, IReadOnlyList<RecordedCheck> checks)
    {
        Header = header;
        FrameCount = frameCount;
        Frames = frames;
        Checks = checks;
    }

    public ReplayHeader Header { get; }

    public int FrameCount { get; }

    public IReadOnlyList<RecordedCheck> Checks { get; }

    internal byte[] Frames { get; }

    /// <summary>The conditions the first frame changes from.</summary>
    internal FrameConditions StartConditions => new(float.NaN, Header.ScreenWidth, Header.ScreenHeight, Header.Window.Focused,
        Header.Window.Minimized, Header.Window.Hidden, FrameClock.SecondsOf(Header.ClockStart));

    /// <summary>Seconds of play: the recorded time steps added up.</summary>
    public double Seconds
    {
        get
        {
            var decoder = new FrameDecoder(Frames, StartConditions);
            var seconds = 0.0;
            for (var i = 0; i < FrameCount; i++)
            {
                decoder.Next();
                seconds += decoder.Conditions.Step;
            }
            return seconds;
        }
    }

    public byte[] ToBytes()
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes, Encoding.UTF8);
        writer.Write(ReplayFormat.Magic);
        writer.Write7BitEncodedInt(ReplayFormat.Version);
        writer.Write(Header.GameVersion);
        ReplayHeaderCodec.Write(writer, Header);
        writer.Write7BitEncodedInt(FrameCount);
        writer.Write7BitEncodedInt(Frames.Length);
        writer.Write(Frames);
        writer.Write7BitEncodedInt(Checks.Count);
        var frame = 0;
        foreach (var (at, check) in Checks)
        {
            writer.Write7BitEncodedInt(at - frame);
            frame = at;
            writer.Write(check.Score);
            writer.Write7BitEncodedInt(check.Ends);
            writer.Write(check.Ball is not null);
            if (check.Ball is { } ball)
            {
                writer.Write(ball.X);
                writer.Write(ball.Y);
            }
        }
        writer.Flush();
        return bytes.ToArray();
    }

    /// <summary>Reads a replay made by this version of the format and of the game (<paramref name="gameVersion"/>).</summary>
    /// <exception cref="ReplayRefusedException">The bytes are not a replay, are another version's, or are damaged.</exception>
    public static Replay Read(byte[] bytes, string gameVersion)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (bytes.Length < ReplayFormat.Magic.Length || !bytes.AsSpan(0, ReplayFormat.Magic.Length).SequenceEqual(ReplayFormat.Magic))
            throw new ReplayRefusedException(ReplayRefusal.NotAReplay, "it is not a Shoal replay.");
        var reader = new ReplayReader(bytes[ReplayFormat.Magic.Length..]);
        var version = reader.Count(int.MaxValue, "the format version");
        if (version != ReplayFormat.Version)
        {
            throw new ReplayRefusedException(ReplayRefusal.OtherVersion,
                $"it was made in replay format {version}; this game plays format {ReplayFormat.Version}.");
        }
        var madeBy = reader.String();
        if (madeBy != gameVersion)
            throw new ReplayRefusedException(ReplayRefusal.OtherVersion, $"it was made by Shoal {Shown(madeBy)}; this is Shoal {gameVersion}.");
        var header = ReplayHeaderCodec.Read(reader, madeBy);
        var frameCount = reader.Count(reader.Left, "the number of frames");
        var frames = reader.Bytes(reader.Count(int.MaxValue, "the frames' length"));
        var checks = ReadChecks(reader, frameCount);
        if (!reader.AtEnd)
            throw ReplayReader.Damaged("something follows its end");
        var replay = new Replay(header, frameCount, frames, checks);
        replay.CheckFrames();
        return replay;
    }

    /// <summary>Reads a replay file, no larger than <see cref="ReplayFormat.MaxFileBytes"/>.</summary>
    /// <exception cref="ReplayRefusedException">The file cannot be read, or is no replay this game plays.</exception>
    public static Replay ReadFile(string path, string gameVersion)
    {
        var read = BoundedFileReader.Read(path, ReplayFormat.MaxFileBytes);
        if (!read.Exists || read.Problem is not null)
            throw new ReplayRefusedException(ReplayRefusal.NotAReplay, $"it cannot be read: {read.Problem ?? "there is no such file"}.");
        return Read(read.Bytes, gameVersion);
    }

    private static List<RecordedCheck> ReadChecks(ReplayReader reader, int frameCount)
    {
        var count = reader.Count(reader.Left, "the number of checks");
        var checks = new List<RecordedCheck>(Math.Min(count, 4096));
        var frame = 0;
        for (var i = 0; i < count; i++)
        {
            frame += reader.Count(frameCount, "a check's frame");
            if (frame > frameCount)
                throw ReplayReader.Damaged("a check lies past the last frame");
            var score = reader.Int32();
            var ends = reader.Count(int.MaxValue, "a check's count of ends");
            Vector2? ball = reader.Bool() ? new Vector2(reader.Single(), reader.Single()) : null;
            checks.Add(new RecordedCheck(frame, new ReplayCheck(score, ends, ball)));
        }
        return checks;
    }

    // Every frame is read once here, so a damaged one is refused before any of it plays.
    private void CheckFrames()
    {
        var decoder = new FrameDecoder(Frames, StartConditions);
        for (var i = 0; i < FrameCount; i++)
            decoder.Next();
        if (!decoder.AtEnd)
            throw ReplayReader.Damaged("its frames run past their count");
    }

    private static string Shown(string text) => text.Length <= 40 ? $"'{text}'" : $"'{text[..40]}…'";
}
