using Shoal.Engine.Files;
using Shoal.Engine.Logging;

namespace Shoal.Game.Shared.Analytics;

/// <summary>
/// The summary of the analytics log, read from the file the first time it is asked for and kept up from then
/// on by the lines this run writes. Damaged lines anywhere, a half-written last one among them, are skipped;
/// a log grown past <see cref="MaxBytes"/> is read from its end only, so its latest play still shows.
/// </summary>
public sealed class PlayHistory
{
    /// <summary>Past a year of heavy play, and still read in a few frames' time at most.</summary>
    public const int MaxBytes = 8 * 1024 * 1024;

    private readonly string? _path;
    private readonly Logger? _log;
    private readonly TimeZoneInfo? _zone;
    private readonly int _maxBytes;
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

    /// <summary>Follows the lines <paramref name="analytics"/> writes from now on.</summary>
    public static PlayHistory Following(JsonLinesAnalytics analytics, Logger log)
    {
        var history = new PlayHistory(analytics.FilePath, log);
        analytics.Appended += history.Add;
        return history;
    }

    public bool IsRead => _summary is not null;

    public PlaySummary Summary => _summary ??= Read();

    /// <summary>A line just written to the log. Before the log is read it is left for the read to find.</summary>
    public void Add(string line)
    {
        if (_summary is not null)
            _summary.Add(System.Text.Encoding.UTF8.GetBytes(line));
    }

    private PlaySummary Read()
    {
        var summary = new PlaySummary(_zone);
        if (_path is null)
            return summary;
        var read = BoundedFileReader.ReadTail(_path, _maxBytes);
        if (read.Problem is { } problem)
        {
            _log?.Warning($"Progress not read from {_path}: {problem}");
            return summary;
        }
        ReadOnlySpan<byte> rest = read.Bytes;
        if (read.Cut)
        {
            // The cut fell inside a line: what comes before its end is half of one.
            var end = rest.IndexOf((byte)'\n');
            rest = end < 0 ? [] : rest[(end + 1)..];
            _log?.Info($"{_path} is over {_maxBytes / (1024 * 1024)} MB: progress shows its latest part.");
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
            _log?.Info($"{summary.Skipped} damaged lines of {_path} left out of the progress page.");
        return summary;
    }
}
