using Shoal.Engine.Files;
using Shoal.Engine.Logging;

namespace Shoal.Game.Shared.Analytics;

/// <summary>
/// The summary of the analytics log, read from the file once and kept up from then on by the lines this run
/// writes. The read may start at start-up on a worker thread (<see cref="StartReading"/>), so the page that asks
/// for the summary finds it done; asked for sooner, it waits for it. Damaged lines anywhere, a half-written last
/// one among them, are skipped; a log grown past the limit is read from its end only, so its latest play still shows.
/// Used from the game's thread, but for the read itself.
/// </summary>
public sealed class PlayHistory
{
    /// <summary>Past a year of heavy play (about 1.3 MB a year), and still read in a few frames' time at most.</summary>
    public const int MaxBytes = 8 * 1024 * 1024;

    private readonly string? _path;
    private readonly Logger? _log;
    private readonly TimeZoneInfo? _zone;
    private readonly int _maxBytes;
    private readonly List<(string Line, long FileEnd)> _writtenWhileReading = new();
    private Task<Reading>? _reading;
    private PlaySummary? _summary;

    /// <param name="path">The log file; null for a world that keeps none, whose history starts empty.</param>
    public PlayHistory(string? path, Logger? log = null, TimeZoneInfo? zone = null, int maxBytes = MaxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 1);
        _path = path;
        _log = log;
        _zone = zone;
        _maxBytes = maxBytes;
    }

    /// <summary>Follows the lines <paramref name="analytics"/> writes from now on, and starts reading what it wrote before.</summary>
    public static PlayHistory Following(JsonLinesAnalytics analytics, Logger log)
    {
        var history = new PlayHistory(analytics.FilePath, log);
        analytics.Appended += history.Add;
        history.StartReading();
        return history;
    }

    public PlaySummary Summary => _summary ??= Finish(Wait() ?? Read());

    /// <summary>Reads the log on a worker thread, off the frames; a second call does nothing.</summary>
    public void StartReading()
    {
        if (_summary is null && _reading is null)
            _reading = Task.Run(Read);
    }

    /// <summary>A line just written to the log, whose end is now the file's end.</summary>
    public void Add(string line)
    {
        if (_summary is not null)
        {
            _summary.Add(System.Text.Encoding.UTF8.GetBytes(line));
            return;
        }
        // Not read yet: the read finds it. Being read: the read may or may not have reached it, which the file's end tells.
        if (_reading is not null && _path is not null)
            _writtenWhileReading.Add((line, FileEnd(_path)));
    }

    // A read that failed in a way no one foresaw leaves the page empty rather than ending the game.
    private Reading? Wait()
    {
        if (_reading is null)
            return null;
        try
        {
            return _reading.Result;
        }
        catch (AggregateException e)
        {
            return new Reading(new PlaySummary(_zone), long.MaxValue, [(LogLevel.Error, $"Progress not read from {_path}: {e.InnerException?.Message}")]);
        }
    }

    private PlaySummary Finish(Reading reading)
    {
        foreach (var message in reading.Messages)
            _log?.Write(message.Level, message.Text);
        foreach (var (line, fileEnd) in _writtenWhileReading)
        {
            if (fileEnd > reading.End)
                reading.Summary.Add(System.Text.Encoding.UTF8.GetBytes(line));
        }
        _writtenWhileReading.Clear();
        _reading = null;
        return reading.Summary;
    }

    // Runs on a worker thread: it touches only what it makes, and leaves its messages for the game's thread to log.
    private Reading Read()
    {
        var summary = new PlaySummary(_zone);
        var messages = new List<(LogLevel Level, string Text)>();
        if (_path is null)
            return new Reading(summary, 0, messages);
        var read = BoundedFileReader.ReadTail(_path, _maxBytes);
        if (read.Problem is { } problem)
        {
            messages.Add((LogLevel.Warning, $"Progress not read from {_path}: {problem}"));
            return new Reading(summary, long.MaxValue, messages);
        }
        ReadOnlySpan<byte> rest = read.Bytes;
        if (read.Cut)
        {
            // The cut fell inside a line: what comes before its end is half of one.
            var end = rest.IndexOf((byte)'\n');
            rest = end < 0 ? [] : rest[(end + 1)..];
            messages.Add((LogLevel.Info, $"{_path} is over {_maxBytes / (1024 * 1024)} MB: progress shows its latest part."));
        }
        while (rest.Length > 0)
        {
            var end = rest.IndexOf((byte)'\n');
            var line = end < 0 ? rest : rest[..end];
            rest = end < 0 ? [] : rest[(end + 1)..];
            if (!line.Trim((byte)'\r').IsEmpty)
                summary.Add(line);
        }
        if (summary.Skipped > 0)
            messages.Add((LogLevel.Info, $"{summary.Skipped} damaged lines of {_path} left out of the progress page."));
        return new Reading(summary, read.End, messages);
    }

    private static long FileEnd(string path)
    {
        try
        {
            return new FileInfo(path).Length;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return long.MaxValue;
        }
    }

    private sealed record Reading(PlaySummary Summary, long End, List<(LogLevel Level, string Text)> Messages);
}
