using System.Globalization;
using Shoal.Engine.Logging;
using Shoal.Engine.Storage;
using Shoal.Game.Shared.Progress;

namespace Shoal.Game.Puzzle.Levels;

/// <summary>
/// Reads the progress values of the store and holds each to what the game can play with. A value that
/// cannot be used (not a number, or outside its range) is copied under "key.unreadable", replaced in the
/// store, and reported once per key and value, so a bad save never loses silently nor floods the log.
/// </summary>
public sealed class ProgressReader
{
    public const string SidecarSuffix = ".unreadable";

    private readonly IKeyValueStore _store;
    private readonly Logger _log;
    private readonly HashSet<(string Key, string Value)> _warned = new();

    public ProgressReader(IKeyValueStore store, Logger log)
    {
        _store = store;
        _log = log;
    }

    public static string SidecarKey(string key) => key + SidecarSuffix;

    /// <summary>The least value a number kept as text may hold: a level counts from 1, a target of 0 or less wins at once.</summary>
    public static int Least(string key) => key is StoreKeys.Level or StoreKeys.LevelMinValueToCross ? 1 : int.MinValue;

    /// <summary>
    /// A whole number kept as text, at least <see cref="Least"/>. Empty text gives <paramref name="replacement"/>
    /// and is left alone: writing first-run values is the caller's business.
    /// </summary>
    public int ReadText(string key, int replacement)
    {
        var least = Least(key);
        var stored = _store.GetString(key);
        if (stored.Length == 0)
            return replacement;
        if (!int.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            return Replace(key, stored, "not a whole number", replacement, static (store, name, value) => store.SetString(name, Decimal(value)));
        if (value < least)
            return Replace(key, stored, $"below {Decimal(least)}", replacement, static (store, name, value) => store.SetString(name, Decimal(value)));
        return value;
    }

    /// <summary>A count kept as an integer, 0 when absent and never below 0. Read in every frame, so it allocates nothing when sound.</summary>
    public int ReadCount(string key)
    {
        // The store's own default sorts out the values that need a second look: int.MinValue is below 0 anyway.
        var count = _store.GetInt(key, int.MinValue);
        if (count >= 0)
            return count;
        if (count == int.MinValue && !_store.HasKey(key))
            return 0;
        var stored = _store.GetString(key);
        var why = int.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out _) ? "below 0" : "not a whole number";
        return Replace(key, stored, why, 0, static (store, name, value) => store.SetInt(name, value));
    }

    /// <summary>
    /// Seconds kept as a float: 0 when absent or 0 (the first run), otherwise finite and above 0; anything else
    /// is replaced by <paramref name="replacement"/>.
    /// </summary>
    public float ReadSeconds(string key, float replacement)
    {
        if (!_store.HasKey(key))
            return 0f;
        var stored = _store.GetString(key);
        if (stored.Length == 0)
            return 0f;
        var value = _store.GetFloat(key, float.NaN);
        if (value == 0f)
            return 0f;
        if (!float.IsFinite(value) || value < 0f)
        {
            var why = float.TryParse(stored, NumberStyles.Float, CultureInfo.InvariantCulture, out _) ? "not a usable time limit" : "not a number";
            return Replace(key, stored, why, replacement, static (store, name, value) => store.SetFloat(name, value));
        }
        return value;
    }

    // The writer captures nothing, so the sound path of a read, taken every frame, makes no closure.
    private T Replace<T>(string key, string stored, string why, T replacement, Action<IKeyValueStore, string, T> write)
    {
        _store.SetString(SidecarKey(key), stored);
        write(_store, key, replacement);
        if (_warned.Add((key, stored)))
            _log.Warning(string.Create(CultureInfo.InvariantCulture,
                $"The stored '{key}' is {why} ('{stored}'); kept it as '{SidecarKey(key)}' and using {replacement}."));
        return replacement;
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
