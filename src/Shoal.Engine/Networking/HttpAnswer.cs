namespace Shoal.Engine.Networking;

/// <summary>
/// What a request brought back: the body's text, or why there is none. <see cref="Status"/> is the
/// server's HTTP status, or 0 when no answer came.
/// </summary>
public sealed record HttpAnswer(bool Succeeded, string Text, string Error, int Status = 0)
{
    public static HttpAnswer Ok(string text) => new(true, text, "", 200);

    public static HttpAnswer Failed(string error, int status = 0) => new(false, "", error, status);
}
