namespace Shoal.Engine.Storage;

/// <summary>
/// The persistent key-value store: text, 32-bit integer and float values under text keys.
/// Reads are served from memory; every write reaches the disk at once.
/// Absent keys read as the given default ("", 0, 0f unless the caller passes another).
/// A key holds one value of one kind: setting it with another kind replaces the value.
/// Reading it as another kind converts where nothing is lost (an integer read as text is its decimal,
/// text " 12 " read as an integer is 12, the integer 100 read as a float is 100) and gives the default
/// where it cannot (text "abc" read as an integer).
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
