using System.Globalization;
using System.Text;
using System.Text.Json;
using Shoal.Engine.Logging;

namespace Shoal.Game.Shared.Analytics;

/// <summary>
/// Appends each event as one JSON object on its own line:
/// {"event":"gameOver","time":"2026-01-02T03:04:05.000Z","data":{"Levels":3,...}}.
/// A write that fails is logged and the game goes on; the event is lost, nothing else is.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalytics
{
    public const string FileName = "analytics.jsonl";

    // JSON Lines is plain UTF-8: a byte-order mark makes JSON readers refuse the first line.
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly string _path;
    private readonly Logger _log;
    private readonly Func<DateTimeOffset> _clock;

    public JsonLinesAnalytics(string path, Logger log, Func<DateTimeOffset>? clock = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        _path = path;
        _log = log ?? throw new ArgumentNullException(nameof(log));
        _clock = clock ?? (() => DateTimeOffset.UtcNow);
    }

    /// <summary>The log file in the program's data folder.</summary>
    public static JsonLinesAnalytics InFolder(IDataFolder folder, Logger log) =>
        new(Path.Combine(folder.FullPath, FileName), log);

    public string FilePath => _path;

    /// <summary>Each line once it is in the file, without its line end.</summary>
    public event Action<string>? Appended;

    public void CustomEvent(string name, IReadOnlyList<KeyValuePair<string, object>> entries)
    {
        var line = Format(name, entries, _clock());
        try
        {
            var folder = Path.GetDirectoryName(_path);
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            // A line left half-written by a crash would swallow this one: it starts on a line of its own.
            File.AppendAllText(_path, (EndsMidLine(_path) ? "\n" : "") + line + "\n", Utf8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            _log.Warning($"Analytics event '{name}' not written to {_path}: {e.Message}");
            return;
        }
        Appended?.Invoke(line);
    }

    private static bool EndsMidLine(string path)
    {
        if (!File.Exists(path))
            return false;
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1);
        if (file.Length == 0)
            return false;
        file.Seek(-1, SeekOrigin.End);
        return file.ReadByte() != '\n';
    }

    /// <summary>One event as one line of JSON, every text escaped by the writer.</summary>
    public static string Format(string name, IReadOnlyList<KeyValuePair<string, object>> entries, DateTimeOffset time)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("event", name);
            json.WriteString("time", time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            json.WriteStartObject("data");
            foreach (var (key, value) in entries)
                WriteValue(json, key, value);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    private static void WriteValue(Utf8JsonWriter json, string key, object? value)
    {
        switch (value)
        {
            case null: json.WriteNull(key); break;
            case int number: json.WriteNumber(key, number); break;
            case long number: json.WriteNumber(key, number); break;
            case float number when float.IsFinite(number): json.WriteNumber(key, number); break;
            case double number when double.IsFinite(number): json.WriteNumber(key, number); break;
            case bool flag: json.WriteBoolean(key, flag); break;
            default: json.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture)); break;
        }
    }
}
