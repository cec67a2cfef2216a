namespace Shoal.Engine.Networking;

/// <summary>What a request brought back: the body's text, or why there is none.</summary>
public sealed record HttpAnswer(bool Succeeded, string Text, string Error)
{
    public static HttpAnswer Ok(string text) => new(true, text, "");

    public static HttpAnswer Failed(string error) => new(false, "", error);
}
