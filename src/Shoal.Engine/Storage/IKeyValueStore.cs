namespace Shoal.Engine.Storage;

/// <summary>
/// The persistent key-value store: text, 32-bit integer and float values under text keys.
/// Reads are served from memory; every write reaches the disk at once.
/// Absent keys read as the given default ("", 0, 0f unless the caller passes another).
/// A key holds one value of one kind: setting it with another kind replaces the value,
/// and reading it as another kind than stored gives the default, as if it were absent.
/// </summary>
public interface IKeyValueStore
{
    string GetString(string key, string defaultValue = "");
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    void SetString(string key, string value);
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    bool HasKey(string key);
    void DeleteKey(string key);

    /// <summary>Makes every write so far durable in the main database file.</summary>
    void Flush();
}
