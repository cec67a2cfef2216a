using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Shoal.Game.Online;

/// <summary>
/// settings.json as the player wrote it: one JSON object whose texts under the game's keys are read,
/// with where each sits in the file, so that a change rewrites those values alone and every other byte
/// (other keys, spacing, order) stays as it was.
/// </summary>
internal sealed class SettingsDocument
{
    /// <summary>Far deeper than settings need; deeper nesting is refused, not followed.</summary>
    public const int MaxDepth = 32;

    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    private readonly byte[] _bytes;
    private readonly Dictionary<string, (string Value, int Start, int End)> _texts = new(StringComparer.Ordinal);
    private int _openBrace;
    private int _lastValueEnd = -1;
    private string _indent = "  ";
    private string _newline = "\n";
    private bool _multiline = true;

    private SettingsDocument(byte[] bytes) => _bytes = bytes;

    /// <summary>What a missing file counts as; writing to it makes a small indented file.</summary>
    public static SettingsDocument Empty => Parse("{}\n"u8.ToArray(), []).Document!;

    public string Text(string key) => _texts.TryGetValue(key, out var text) ? text.Value : "";

    /// <summary>The document or, when the game cannot read it, one phrase saying why ("it has a trailing comma (line 3)").</summary>
    public static (SettingsDocument? Document, string? Problem) Parse(byte[] bytes, IReadOnlyCollection<string> textKeys)
    {
        var offset = bytes.AsSpan().StartsWith(ByteOrderMark) ? ByteOrderMark.Length : 0;
        if (bytes.AsSpan(offset).Trim(" \t\r\n"u8).IsEmpty)
            return (null, "it is empty");
        var document = new SettingsDocument(bytes);
        try
        {
            var problem = document.Read(offset, textKeys);
            return (problem is null ? document : null, problem);
        }
        catch (JsonException e)
        {
            var line = (e.LineNumber ?? 0) + 1;
            return (null, ParsesWithTrailingCommas(bytes.AsMemory(offset))
                ? string.Create(CultureInfo.InvariantCulture, $"it has a trailing comma (line {line})")
                : string.Create(CultureInfo.InvariantCulture, $"it is not valid JSON (line {line}, byte {(e.BytePositionInLine ?? 0) + 1})"));
        }
        catch (InvalidOperationException)
        {
            // Utf8JsonReader refuses to turn an unpaired \uD800-\uDFFF escape into a string.
            return (null, "it holds a lone surrogate escape (\\uD800 to \\uDFFF without its pair)");
        }
    }

    /// <summary>The file with these keys set to these texts; every other byte is the one read.</summary>
    public byte[] With(IReadOnlyDictionary<string, string> changes)
    {
        var edits = new List<(int Start, int End, string Text)>();
        var added = new List<string>();
        foreach (var (key, value) in changes)
        {
            if (_texts.TryGetValue(key, out var text))
                edits.Add((text.Start, text.End, Quoted(value)));
            else
                added.Add(Quoted(key) + ": " + Quoted(value));
        }
        if (added.Count > 0)
        {
            var gap = _multiline ? _newline + _indent : " ";
            edits.Add(_lastValueEnd < 0
                ? (_openBrace + 1, _openBrace + 1, _newline + _indent + string.Join("," + _newline + _indent, added) + _newline)
                : (_lastValueEnd, _lastValueEnd, string.Concat(added.Select(pair => "," + gap + pair))));
        }
        var result = new List<byte>(_bytes.Length + 256);
        var at = 0;
        foreach (var (start, end, text) in edits.OrderBy(edit => edit.Start))
        {
            result.AddRange(_bytes.AsSpan(at, start - at));
            result.AddRange(Encoding.UTF8.GetBytes(text));
            at = end;
        }
        result.AddRange(_bytes.AsSpan(at));
        return [.. result];
    }

    private string? Read(int offset, IReadOnlyCollection<string> textKeys)
    {
        var reader = new Utf8JsonReader(_bytes.AsSpan(offset), new JsonReaderOptions { MaxDepth = MaxDepth + 2 });
        reader.Read();
        if (reader.TokenType != JsonTokenType.StartObject)
            return $"it holds {Kind(reader.TokenType)}, not an object of settings";
        _openBrace = offset + (int)reader.TokenStartIndex;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var nameStart = offset + (int)reader.TokenStartIndex;
            var name = reader.GetString()!;
            if (!seen.Add(name))
                return $"the key \"{Shoal.Engine.Networking.AnswerExcerpt.Of(name)}\" appears twice";
            if (seen.Count == 1)
                NoteLayout(nameStart);
            reader.Read();
            if (textKeys.Contains(name))
            {
                if (reader.TokenType != JsonTokenType.String)
                    return $"\"{name}\" is not a text in quotes";
                _texts[name] = (reader.GetString()!, offset + (int)reader.TokenStartIndex, offset + (int)reader.BytesConsumed);
            }
            else if (SkipNested(ref reader) is { } tooDeep)
            {
                return tooDeep;
            }
            _lastValueEnd = offset + (int)reader.BytesConsumed;
        }
        // Anything after the object is an error of the reader's own.
        while (reader.Read())
        {
        }
        return null;
    }

    private static string? SkipNested(ref Utf8JsonReader reader)
    {
        if (reader.TokenType is not (JsonTokenType.StartObject or JsonTokenType.StartArray))
            return null;
        var depth = reader.CurrentDepth;
        while (reader.Read() && reader.CurrentDepth > depth)
        {
            if (reader.CurrentDepth >= MaxDepth)
                return string.Create(CultureInfo.InvariantCulture, $"it nests deeper than {MaxDepth} levels");
        }
        return null;
    }

    // A key the game adds goes on a line of its own, indented like the first key, when the file is laid out so.
    private void NoteLayout(int firstKey)
    {
        var lineStart = Array.LastIndexOf(_bytes, (byte)'\n', firstKey - 1, firstKey - _openBrace);
        _multiline = lineStart >= 0;
        if (_multiline)
        {
            _indent = Encoding.UTF8.GetString(_bytes, lineStart + 1, firstKey - lineStart - 1);
            _newline = lineStart > 0 && _bytes[lineStart - 1] == '\r' ? "\r\n" : "\n";
        }
    }

    private static bool ParsesWithTrailingCommas(ReadOnlyMemory<byte> json)
    {
        try
        {
            using var _ = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, MaxDepth = MaxDepth + 2 });
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static string Quoted(string text) => "\"" + JsonEncodedText.Encode(text, JavaScriptEncoder.UnsafeRelaxedJsonEscaping) + "\"";

    private static string Kind(JsonTokenType token) => token switch
    {
        JsonTokenType.StartArray => "an array",
        JsonTokenType.String => "a text",
        JsonTokenType.Number => "a number",
        JsonTokenType.True or JsonTokenType.False => "true or false",
        _ => "null",
    };
}
