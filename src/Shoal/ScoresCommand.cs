/*
 * Makes one score board request without starting the game and returns the exit code for it. Run
 * loads the online settings, works out the server's addresses and opens the progress store. A
 * submit then reads score and level from the store and sends them, while a restore fetches the
 * player's record and hands it to ScoreBoard with the store. Both branches end in one outcome,
 * whose message goes to output on success and to error otherwise.
 */
using Shoal.Engine.Logging;
using Shoal.Engine.Networking;
using Shoal.Engine.Storage;
using Shoal.Game.Online;

namespace Shoal;

/// <summary>
/// --scores-submit and --scores-restore: one score board request, one line saying how it went.
/// Settings that are missing or unreadable, and a record that cannot be posted, count as a wrong
/// command line (2) and send nothing; a request that fails counts as a failure (1).
/// </summary>
internal static class ScoresCommand
{
    public static int Run(CommandLineOptions options, Logger log, TextWriter output, TextWriter error)
    {
        // Returns the code it is given, so a check can report and leave in one statement; the
        // client and the store are still disposed on the way out.
        int Fail(int code, string message)
        {
            error.WriteLine($"shoal: {message}");
            return code;
        }

        try
        {
            var folder = DataFolder.Resolve(options.DataDirectory);
            var settings = OnlineSettings.Load(folder, Environment.GetEnvironmentVariable);
            if (settings.Problem is { } unreadable)
                return Fail(Launcher.ExitUsage, $"cannot use {settings.FilePath}: {unreadable}. Fix it and try again; the game leaves it as it is.");
            var server = options.ScoreServer ?? settings.ServerAddress;
            // Both addresses must be usable whichever operation runs, so a submit also stops when
            // no read address can be made.
            if (ScoreBoard.PostAddress(server) is not { } postAddress || ScoreBoard.ReadAddress(server) is not { } readAddress)
            {
                return Fail(Launcher.ExitUsage, server.Length == 0
                    ? $"no score server: set \"scoreServer\" in {settings.FilePath} or give --score-server URL."
                    : $"the score server '{AnswerExcerpt.Of(server)}' in {OnlineSettings.FileName} is not an http or https address.");
            }
            using var http = new WebHttpClient();
            using var store = SqliteStore.Open(folder, log.Warning);
            ScoreBoardOutcome outcome;
            if (options.ScoresSubmit)
            {
                if (settings.Secret.Length == 0)
                    return Fail(Launcher.ExitUsage, $"no score secret: set {OnlineSettings.SecretVariable} or \"scoreSecret\" in {OnlineSettings.FileName}.");
                // An empty stored value is sent as score 0 or level 1.
                var score = Or(store.GetString("score"), "0");
                var level = Or(store.GetString("level"), "1");
                if (ScorePostCheck.Problem(settings.PlayerName, settings.PlayerEmail, score, level) is { } wrong)
                    return Fail(Launcher.ExitUsage, ScoreBoard.NotSent(wrong).Message);
                // The id is kept before the post goes out: a record this player could not find again is never sent.
                settings.EnsurePlayerId();
                if (settings.Save() is { } unsaved)
                    return Fail(Launcher.ExitFailure, $"could not save the new player id in {settings.FilePath} ({unsaved}), so nothing was sent.");
                var url = ScoreBoard.PostUrl(postAddress, settings.PlayerId, settings.PlayerEmail, settings.PlayerName, score, level, settings.Secret);
                outcome = ScoreBoard.Posted(http.GetAsync(url).GetAwaiter().GetResult(), score, level, log);
            }
            else
            {
                // Only the submit branch makes an id, so a restore without one has no record to
                // ask for.
                if (settings.PlayerId.Length == 0)
                    return Fail(Launcher.ExitUsage, $"no player id: submit once first, or set \"playerId\" in {OnlineSettings.FileName}.");
                var answer = http.GetAsync(ScoreBoard.ReadUrl(readAddress, settings.PlayerId)).GetAwaiter().GetResult();
                outcome = ScoreBoard.Restore(answer, store, log);
                // Flushed before the success line is printed: if this throws, the run reports a
                // failure instead.
                store.Flush();
            }
            if (!outcome.Succeeded)
                return Fail(Launcher.ExitFailure, outcome.Message);
            output.WriteLine(outcome.Message);
            return Launcher.ExitOk;
        }
        catch (Exception e)
        {
            // Line breaks in the exception's message become spaces, which keeps the report to one
            // line.
            return Fail(Launcher.ExitFailure, e.Message.ReplaceLineEndings(" "));
        }
    }

    private static string Or(string value, string fallback) => value.Length == 0 ? fallback : value;
}
