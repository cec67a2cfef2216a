namespace Shoal.Engine.Storage;

/// <summary>
/// The persistent key-value store: text, 32-bit integer and float values under text keys.
/// Reads are served from memory and see every write at once; writes reach the disk without the
/// caller waiting for it, in the order they were made.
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

    /// <summary>
    /// Groups the writes made until the scope is disposed into one transaction: the file holds all of
    /// them or none. A scope opened inside another joins it. Disposing commits, also when an exception
    /// ends the scope: the values written are already what every read sees, so the file keeps to them.
    /// </summary>
    IDisposable Batch();

    /// <summary>Stands for every write made so far; <see cref="IsSaved"/> tells when they have all reached the disk.</summary>
    long WriteMark { get; }

    bool IsSaved(long writeMark);

    /// <summary>Asks for every write so far to be made durable in the main database file; does not wait for the disk.</summary>
    void Flush();

    /// <summary>
    /// Why progress is not being saved now ("the disk is full"), for as long as that holds; null while
    /// writes reach the disk, and always for a store that never meant to keep anything.
    /// </summary>
    string? SaveProblem => null;
}
