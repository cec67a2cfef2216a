using Shoal.Engine.Networking;

namespace Shoal.Game.Online;

/// <summary>Why a score board request failed, with what the player can do about it, as one phrase.</summary>
internal static class RequestTrouble
{
    private const int Forbidden = 403;
    private const int NotFound = 404;

    public static string OfPost(HttpAnswer answer) => answer.Status == Forbidden
        ? $"the server refused the hash (HTTP 403): check scoreSecret in {OnlineSettings.FileName} or {OnlineSettings.SecretVariable}"
        : OfRead(answer);

    public static string OfRead(HttpAnswer answer) => answer.Status switch
    {
        NotFound => answer.Error + ": check the server address",
        >= 500 and < 600 => answer.Error + ": try again later",
        _ => answer.Error,
    };
}
