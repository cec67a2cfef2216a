using System.Globalization;
using Shoal.Engine.Logging;
using Shoal.Engine.Scenes;
using Shoal.Game.Shared.Progress;

namespace Shoal.Game.Golf.Daily;

/// <summary>
/// Where a world keeps the ghost of each day's best daily round: a file a day in a folder of the data folder,
/// the newest days only, or memory when the world has no data folder of its own. A file that cannot be read is
/// no ghost, and one that cannot be written costs the ghost, never the round.
/// </summary>
public sealed class GhostShelf
{
    public const string FolderName = "ghosts";
    public const int DaysKept = 7;

    /// <summary>Far more than a round's ghost takes; a larger file is not one, and is not read into memory.</summary>
    public const long MostBytes = 16L << 20;
    private const string Prefix = "golf-";
    private const string Extension = ".ghost";

    private static readonly WorldSlot<GhostShelf?> Shelves = new(null);

    private readonly string? _folder;
    private readonly Dictionary<DateOnly, byte[]> _held = new();

    private GhostShelf(string? folder) => _folder = folder;

    /// <summary>The shelf of <paramref name="world"/>: in memory until <see cref="KeepIn"/> gives it a folder.</summary>
    public static GhostShelf Of(World world)
    {
        if (Shelves.Get(world) is { } shelf)
            return shelf;
        shelf = new GhostShelf(null);
        Shelves.Set(world, shelf);
        return shelf;
    }

    /// <summary>Keeps the ghosts of <paramref name="world"/> in a folder of <paramref name="dataFolder"/>.</summary>
    public static void KeepIn(World world, string dataFolder) => Shelves.Set(world, new GhostShelf(Path.Combine(dataFolder, FolderName)));

    public string? FilePathOf(DateOnly day) => _folder is null ? null : Path.Combine(_folder, Prefix + DayRecord.Text(day) + Extension);

    public GhostRound? Load(DateOnly day, Logger log)
    {
        if (FilePathOf(day) is not { } path)
            return _held.TryGetValue(day, out var held) ? GhostCodec.Read(held) : null;
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists)
                return null;
            var round = file.Length <= MostBytes ? GhostCodec.Read(File.ReadAllBytes(path)) : null;
            if (round is null)
                log.Warning($"The ghost of {DayRecord.Text(day)} could not be read and is left out.");
            return round;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The ghost of {DayRecord.Text(day)} could not be read: {e.Message}");
            return null;
        }
    }

    public void Save(DateOnly day, GhostRound round, Logger log)
    {
        var data = GhostCodec.Write(round);
        if (FilePathOf(day) is not { } path)
        {
            _held[day] = data;
            return;
        }
        try
        {
            Directory.CreateDirectory(_folder!);
            // Written aside and moved over, so a crash mid-write leaves the last ghost whole.
            var fresh = path + ".new";
            File.WriteAllBytes(fresh, data);
            File.Move(fresh, path, overwrite: true);
            Prune(day);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The ghost of {DayRecord.Text(day)} could not be saved: {e.Message}");
        }
    }

    // Keeps the newest days and the one just saved, however old: a day played again from the command line keeps its ghost.
    private void Prune(DateOnly saved)
    {
        var days = new List<(DateOnly Day, string Path)>();
        foreach (var file in Directory.EnumerateFiles(_folder!, Prefix + "*" + Extension))
        {
            var name = Path.GetFileNameWithoutExtension(file)[Prefix.Length..];
            if (DateOnly.TryParseExact(name, DayRecord.DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day))
                days.Add((day, file));
        }
        days.Sort((a, b) => b.Day.CompareTo(a.Day));
        foreach (var (day, file) in days.Skip(DaysKept))
        {
            if (day != saved)
                File.Delete(file);
        }
    }
}
