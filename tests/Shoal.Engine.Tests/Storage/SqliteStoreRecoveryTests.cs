/*
 * Checks that SqliteStore.Open falls back to memory when the location itself is unusable, instead
 * of throwing. The store then gives one warning and serves reads and writes until it is closed.
 */
using Shoal.Engine.Storage;

namespace Shoal.Engine.Tests.Storage;

public sealed class SqliteStoreRecoveryTests : IDisposable
{
    private readonly TempDirectory _temp = new();
    private readonly List<string> _warnings = [];

    public void Dispose() => _temp.Dispose();

    [Theory]
    [InlineData("folder path is a file")]
    [InlineData("database path is a folder")]
    public void An_unusable_location_falls_back_to_memory_without_touching_anything(string problem)
    {
        var directory = _temp.Combine("save");
        // Either a file stands where the save folder should be, or a folder stands where the
        // database file should be.
        if (problem == "folder path is a file")
            File.WriteAllText(directory, "not a folder");
        else
            Directory.CreateDirectory(Path.Combine(directory, SqliteStore.FileName));

        using var store = SqliteStore.Open(directory, _warnings.Add);
        store.SetString("name", "Dory");
        store.Flush();

        Assert.False(store.IsPersistent);
        Assert.Equal("Dory", store.GetString("name"));
        Assert.Contains("will not be saved", Assert.Single(_warnings));
        // An obstacle like this must not be set aside as a damaged save.
        Assert.Empty(Directory.GetFileSystemEntries(_temp.Path, "*damaged*", SearchOption.AllDirectories));
    }
}
