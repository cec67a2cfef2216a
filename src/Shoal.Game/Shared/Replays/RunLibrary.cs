using System.Globalization;
using Shoal.Engine.Files;
using Shoal.Engine.Logging;
using Shoal.Engine.Replays;

namespace Shoal.Game.Shared.Replays;

/// <summary>
/// The replays kept in the data folder: the last <see cref="KeptRuns"/> runs, and the best run of each day's daily. Each
/// file is written whole or not at all; a folder that cannot be written costs one line in the log per run, never the game.
/// </summary>
public sealed class RunLibrary
{
    public const int KeptRuns = 10;
    public const string FolderName = "replays";
    private const string RunPrefix = "run-";
    private const string DailyPrefix = "daily-";

    private readonly Logger _log;
    private readonly Func<DateTime> _now;
    private int _sequence;

    public RunLibrary(string folder, Logger log, Func<DateTime>? now = null)
    {
        Folder = folder;
        _log = log;
        _now = now ?? (static () => DateTime.UtcNow);
    }

    /// <summary>The library beside the store, in <paramref name="dataFolder"/>.</summary>
    public static RunLibrary InDataFolder(string dataFolder, Logger log) => new(Path.Combine(dataFolder, FolderName), log);

    public string Folder { get; }

    /// <summary>The kept runs, newest first.</summary>
    public IReadOnlyList<string> Runs => Listed(RunPrefix).OrderByDescending(Path.GetFileName, StringComparer.Ordinal).ToList();

    /// <summary>Where the best run of <paramref name="day"/>'s daily is kept.</summary>
    public string DailyPath(DateOnly day) =>
        Path.Combine(Folder, DailyPrefix + day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) + ReplayFormat.FileExtension);

    /// <summary>Writes <paramref name="run"/> as the newest run, forgets the oldest past ten, and keeps it as its day's best daily if it is.</summary>
    public void Keep(Replay run)
    {
        var bytes = run.ToBytes();
        var stamp = _now().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var path = Path.Combine(Folder, $"{RunPrefix}{stamp}-{++_sequence:D4}-{run.Header.Scene}{ReplayFormat.FileExtension}");
        if (Write(path, bytes))
            Prune();
        if (run.Header.Day is { } day && run.Header.End != ReplayEnds.Left && IsBestOfDay(day, run.Header.FinalScore))
            Write(DailyPath(day), bytes);
    }

    private bool IsBestOfDay(DateOnly day, int score)
    {
        var path = DailyPath(day);
        if (!File.Exists(path))
            return true;
        try
        {
            return Replay.ReadFile(path, GameVersion.Current).Header.FinalScore < score;
        }
        catch (ReplayRefusedException)
        {
            // Another version's best, or a damaged one, cannot be watched here: the new run takes its place.
            return true;
        }
    }

    private bool Write(string path, byte[] bytes)
    {
        if (ReplacingFileWriter.Write(path, bytes) is not { } problem)
            return true;
        _log.Warning($"The replay was not kept in '{Folder}': {problem}");
        return false;
    }

    private void Prune()
    {
        foreach (var old in Runs.Skip(KeptRuns))
        {
            try
            {
                File.Delete(old);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _log.Warning($"An old replay could not be removed: {e.Message.ReplaceLineEndings(" ")}");
            }
        }
    }

    private IEnumerable<string> Listed(string prefix)
    {
        try
        {
            return Directory.Exists(Folder) ? Directory.GetFiles(Folder, prefix + "*" + ReplayFormat.FileExtension) : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}
