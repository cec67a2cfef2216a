namespace Shoal.Engine.Networking;

/// <summary>A server's text cut down for one line of a message or a log: its first line, without control characters, at most <see cref="MaxLength"/> long.</summary>
public static class AnswerExcerpt
{
    public const int MaxLength = 200;

    public static string Of(string text)
    {
        var end = text.AsSpan().IndexOfAny('\r', '\n');
        var line = end < 0 ? text : text[..end];
        var cut = line.Length > MaxLength;
        if (cut)
            line = line[..(char.IsHighSurrogate(line[MaxLength - 1]) ? MaxLength - 1 : MaxLength)];
        var clean = string.Create(line.Length, line, (span, source) =>
        {
            for (var i = 0; i < source.Length; i++)
                span[i] = char.IsControl(source[i]) ? ' ' : source[i];
        });
        return cut ? clean + "..." : clean;
    }
}
