using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Shoal.ScoreServer;

/// <summary>
/// One line per request: method, path, status, outcome and time. Never the query: it carries the player's
/// e-mail address, name and hash.
/// </summary>
public sealed class RequestLog(RequestDelegate next, ILogger<RequestLog> log)
{
    private const int LongestPath = 200;
    private static readonly object OutcomeKey = new();

    /// <summary>Says how the request ended, in words that hold no value from the query.</summary>
    public static void Note(HttpContext context, string outcome) => context.Items[OutcomeKey] = outcome;

    public async Task InvokeAsync(HttpContext context)
    {
        var started = Stopwatch.GetTimestamp();
        var failed = true;
        try
        {
            await next(context);
            failed = false;
        }
        finally
        {
            var status = failed ? StatusCodes.Status500InternalServerError : context.Response.StatusCode;
            var outcome = context.Items[OutcomeKey] as string ?? (failed ? "failed" : "-");
            log.Log(status >= 500 ? LogLevel.Warning : LogLevel.Information, "{Method} {Path} {Status} {Outcome} {Milliseconds:0.0} ms",
                Printable(context.Request.Method), Printable(context.Request.Path.Value ?? ""), status, outcome,
                Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }
    }

    // The path is the caller's: a line break in it must not start a line of its own.
    private static string Printable(string text)
    {
        var printable = new StringBuilder(Math.Min(text.Length, LongestPath));
        foreach (var c in text.Length > LongestPath ? text[..LongestPath] : text)
        {
            if (char.IsControl(c))
                printable.Append('%').Append(((int)c).ToString("X2", CultureInfo.InvariantCulture));
            else
                printable.Append(c);
        }
        return text.Length > LongestPath ? printable.Append("...").ToString() : printable.ToString();
    }
}
