using System.Globalization;
using Shoal.Engine.Logging;
using Shoal.Engine.Networking;
using Shoal.Engine.Storage;
using Shoal.Game.Progress;

namespace Shoal.Game.Online;

/// <summary>
/// The score board's requests and what their answers do, shared by the in-game component and the
/// command line. Nothing here waits: the caller sends the request and hands the answer back.
/// </summary>
public static class ScoreBoard
{
    public const string PostPath = "/KorvelScores/postDataZumbra.php?";
    public const string ReadPath = "/KorvelScores/displayDataZumbra.php?";

    /// <summary>The highest level whose target still fits a 32-bit integer.</summary>
    public const int MaxLevel = (int.MaxValue - (LevelManager.FirstTarget - LevelManager.TargetStep)) / LevelManager.TargetStep;

    /// <summary>The post script's address on a server, or null when the address is not a usable http(s) one.</summary>
    public static string? PostAddress(string server) => Base(server) is { } b ? b + PostPath : null;

    public static string? ReadAddress(string server) => Base(server) is { } b ? b + ReadPath : null;

    public static string PostUrl(string addScoreUrl, string playerId, string email, string name, string score, string level, string secret)
    {
        // The hash covers the values as typed; only the query carries them escaped.
        var hash = PostEmailIds.Md5Sum(email + name + secret);
        return addScoreUrl + "playerId=" + FormEscape.Escape(playerId) + "&email=" + FormEscape.Escape(email)
            + "&name=" + FormEscape.Escape(name) + "&score=" + FormEscape.Escape(score) + "&level=" + FormEscape.Escape(level)
            + "&hash=" + hash;
    }

    public static string ReadUrl(string highscoreUrl, string playerId) => highscoreUrl + "playerId=" + FormEscape.Escape(playerId);

    /// <summary>A post the game refuses to send, said as the failed request would be.</summary>
    public static ScoreBoardOutcome NotSent(string why) => ScoreBoardOutcome.Failed("Could not submit: " + why + ".");

    public static ScoreBoardOutcome Posted(HttpAnswer answer, string score, string level, Logger log)
    {
        if (answer.Succeeded)
            return ScoreBoardOutcome.Done($"Submitted score {score} at level {level}.");
        log.Debug("There was an error posting the high score: " + answer.Error);
        return NotSent(RequestTrouble.OfPost(answer));
    }

    /// <summary>Brings the server's record into the store when it is ahead of the local progress.</summary>
    public static ScoreBoardOutcome Restore(HttpAnswer answer, IKeyValueStore store, Logger log)
    {
        if (!answer.Succeeded)
        {
            log.Debug("There was an error getting the high score: " + answer.Error);
            return ScoreBoardOutcome.Failed("Could not restore: " + RequestTrouble.OfRead(answer) + ".");
        }
        log.Debug("Score board answer: " + AnswerExcerpt.Of(answer.Text));
        var fields = answer.Text.TrimEnd('\r', '\n').Split('|');
        if (fields.Length < 7)
            return Refused(log, $"it has {fields.Length} field{(fields.Length == 1 ? "" : "s")}, not at least 7");

        ScoreRecord? record = null;
        RestoredProgress progress;
        if (fields[6].Length != 0)
        {
            // A value the level controller could not read would break the next level, so it is refused here.
            if (!TryNumber(fields[4], out var score))
                return Refused(log, $"the score '{AnswerExcerpt.Of(fields[4])}' is not a whole number");
            if (!TryNumber(fields[5], out var level) || level < 1 || level > MaxLevel)
                return Refused(log, $"the level '{AnswerExcerpt.Of(fields[5])}' is not a whole number from 1 to {MaxLevel}");
            record = new ScoreRecord(fields[6], fields[1], fields[2]);
            var storedScore = Stored(store, "score", 0);
            var storedLevel = Stored(store, "level", 1);
            if (score < storedScore || level < storedLevel || (score == storedScore && level == storedLevel))
            {
                return ScoreBoardOutcome.Done(
                    $"Nothing to restore: the server has score {score} at level {level}, this game {storedScore} at level {storedLevel}.", record);
            }
            progress = RestoredProgress.ForLevel(score, level);
        }
        else
        {
            var storedScore = store.GetString("score");
            progress = RestoredProgress.ForLevel(TryNumber(storedScore, out _) ? storedScore : "0", Stored(store, "level", 1));
        }
        progress.WriteTo(store);
        log.Debug("lastscoreregistered: " + progress.Score);
        return record is null
            ? ScoreBoardOutcome.Done($"The server has no record; kept score {progress.Score} at level {progress.Level}.")
            : ScoreBoardOutcome.Done($"Restored score {progress.Score} at level {progress.Level}.", record);
    }

    // One line on the card or the command line; the trace is the client's debug message, not a second report.
    private static ScoreBoardOutcome Refused(Logger log, string why)
    {
        log.Debug("There was an error getting the high score: the answer was not understood: " + why);
        return ScoreBoardOutcome.Failed("Could not restore: the score board's answer was not understood (" + why + "), so nothing changed: check the server address.");
    }

    // A stored value that is empty or not a number counts as the first-run value.
    private static int Stored(IKeyValueStore store, string key, int firstRun) =>
        TryNumber(store.GetString(key), out var value) ? value : firstRun;

    private static bool TryNumber(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    private static string? Base(string server)
    {
        if (!Uri.TryCreate(server.Trim(), UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) || uri.Query.Length > 0)
        {
            return null;
        }
        return uri.GetLeftPart(UriPartial.Path).TrimEnd('/');
    }
}
