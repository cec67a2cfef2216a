using System.Collections;
using System.Security.Cryptography;
using System.Text;
using Shoal.Engine.Networking;
using Shoal.Engine.Scenes;

namespace Shoal.Game.Online;

/// <summary>
/// The online score board's client: posts the player's record and reads it back into the store. Both
/// operations are routines; each sends one request and picks up the answer between frames, on the main thread.
/// </summary>
public sealed class PostEmailIds : Component
{
    private static readonly Lazy<WebHttpClient> SharedHttp = new(() => new WebHttpClient());

    private string secretKey = "";
    private string _server = "";

    public string addScoreURL = "";
    public string highscoreURL = "";

    public string _playerId = "";
    public string _email = "";
    public string _name = "";

    /// <summary>Where requests go; the platform's HTTP client unless a test gives another.</summary>
    public IHttpClient? http;

    /// <summary>Takes the server's address and the shared secret from the settings; no server leaves both addresses empty.</summary>
    public void Configure(OnlineSettings settings)
    {
        secretKey = settings.Secret;
        _server = settings.ServerAddress;
        addScoreURL = ScoreBoard.PostAddress(settings.ServerAddress) ?? "";
        highscoreURL = ScoreBoard.ReadAddress(settings.ServerAddress) ?? "";
    }

    /// <summary>The lower-case hexadecimal MD5 of the text's UTF-8 bytes.</summary>
    public static string Md5Sum(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    public IEnumerator PostScores(string playerId, string email, string name, string score, string level, Action<ScoreBoardOutcome>? done = null)
    {
        if (Unready(addScoreURL, needsSecret: true) is { } problem)
        {
            done?.Invoke(problem);
            yield break;
        }
        if (ScorePostCheck.Problem(name, email, score, level) is { } wrong)
        {
            done?.Invoke(ScoreBoard.NotSent(wrong));
            yield break;
        }
        var request = Http.GetAsync(ScoreBoard.PostUrl(addScoreURL, playerId, email, name, score, level, secretKey));
        while (!request.IsCompleted)
            yield return null;
        done?.Invoke(ScoreBoard.Posted(AnswerOf(request), score, level, World.Log));
    }

    public IEnumerator GetScores(string playerId, Action<ScoreBoardOutcome>? done = null)
    {
        if (Unready(highscoreURL, needsSecret: false) is { } problem)
        {
            done?.Invoke(problem);
            yield break;
        }
        var request = Http.GetAsync(ScoreBoard.ReadUrl(highscoreURL, playerId));
        while (!request.IsCompleted)
            yield return null;
        var outcome = ScoreBoard.Restore(AnswerOf(request), World.Store, World.Log);
        if (outcome.Record is { } record)
            (_playerId, _email, _name) = (record.PlayerId, record.Email, record.Name);
        done?.Invoke(outcome);
    }

    private IHttpClient Http => http ?? SharedHttp.Value;

    // The client promises not to throw, but a fault of its own must still end here, as a failed request, not end the game.
    private static HttpAnswer AnswerOf(Task<HttpAnswer> request) => request.IsCompletedSuccessfully
        ? request.Result
        : HttpAnswer.Failed("the request failed inside the game (" + AnswerExcerpt.Of(request.Exception?.GetBaseException().Message ?? "cancelled") + ")");

    private ScoreBoardOutcome? Unready(string url, bool needsSecret)
    {
        if (url.Length == 0 && _server.Trim().Length > 0)
            return ScoreBoardOutcome.Failed($"The score server '{AnswerExcerpt.Of(_server.Trim())}' is not an http or https address: give one such as http://127.0.0.1:5080.");
        if (url.Length == 0)
            return ScoreBoardOutcome.Failed("No score server is set: give an http or https address.");
        if (needsSecret && secretKey.Length == 0)
            return ScoreBoardOutcome.Failed($"No score secret is set: put it in {OnlineSettings.FileName} or {OnlineSettings.SecretVariable}.");
        return null;
    }
}
