namespace Shoal.Engine.Storage;

/// <summary>An exception's message on one line, for the store's one-line reports.</summary>
internal static class ErrorText
{
    public static string OneLine(Exception? e) => (e?.Message ?? "unknown error").ReplaceLineEndings(" ");
}
