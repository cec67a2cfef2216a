namespace Shoal.ScoreServer;

/// <summary>Exceptions told in one line, for standard error and the log.</summary>
public static class ErrorText
{
    /// <summary>An exception and its causes as one line, each cause said once, without the closing full stop.</summary>
    public static string OneLine(Exception e)
    {
        var text = e.Message.Trim().TrimEnd('.');
        for (var inner = e.InnerException; inner is not null; inner = inner.InnerException)
        {
            var more = inner.Message.Trim().TrimEnd('.');
            if (!text.Contains(more, StringComparison.OrdinalIgnoreCase))
                text = $"{text}: {more}";
        }
        return string.Join(' ', text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }
}
