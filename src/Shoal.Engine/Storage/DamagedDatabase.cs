using System.Globalization;

namespace Shoal.Engine.Storage;

/// <summary>Moves a database that cannot be used out of the way, keeping it for a later rescue.</summary>
internal static class DamagedDatabase
{
    private static readonly string[] CompanionSuffixes = ["-wal", "-shm", "-journal"];
    private static readonly byte[] SqliteHeader = "SQLite format 3\0"u8.ToArray();

    /// <summary>
    /// Rejects a file that is not SQLite before SQLite opens it, since SQLite would discard
    /// the write-ahead log beside it and we want to keep that for a rescue too.
    /// </summary>
    /// <exception cref="InvalidDataException">The file exists, is not empty and is not a SQLite database.</exception>
    public static void ThrowIfNotSqlite(string path)
    {
        if (!File.Exists(path))
            return;
        using var file = File.OpenRead(path);
        if (file.Length == 0)
            return;
        var header = new byte[SqliteHeader.Length];
        var read = file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        if (read < header.Length || !header.AsSpan().SequenceEqual(SqliteHeader))
            throw new InvalidDataException("not a SQLite database");
    }

    /// <summary>
    /// Renames <paramref name="path"/> to <c>path.&lt;label&gt;-yyyyMMddHHmmss</c> and its companion files alongside,
    /// so SQLite would still pair them if someone opens the renamed copy. Renaming leaves every byte as it was.
    /// Returns the new path.
    /// </summary>
    public static string SetAside(string path, DateTime utcNow, string label = "damaged")
    {
        var stamp = utcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.{label}-{stamp}";
        // Two failures in the same second must not overwrite the first copy.
        for (var n = 2; File.Exists(target) || CompanionSuffixes.Any(suffix => File.Exists(target + suffix)); n++)
            target = $"{path}.{label}-{stamp}-{n}";

        if (File.Exists(path))
            File.Move(path, target);
        foreach (var suffix in CompanionSuffixes)
        {
            if (File.Exists(path + suffix))
                File.Move(path + suffix, target + suffix);
        }
        return target;
    }
}
