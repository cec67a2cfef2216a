using Shoal.Engine.Scenes;
using Shoal.Engine.UI;

namespace Shoal.Game.Online;

/// <summary>
/// The options' "Online scores" card: the server, name and e-mail fields, Submit and Restore, and a
/// line saying how the last one went. What was typed is saved to the settings before each request,
/// and a settings file the game could not read is left alone: both buttons then say why.
/// </summary>
public sealed class OnlineScoresPanel : Component
{
    public TextField? server;
    public TextField? playerName;
    public TextField? email;
    public Label? outcome;
    public PostEmailIds? board;
    /// <summary>
    /// This default has no folder, so Save writes nothing and values last only for the run.
    /// </summary>
    public OnlineSettings settings = OnlineSettings.InMemory();

    protected override void OnEnable()
    {
        if (server is not null)
            server.Text = settings.ServerAddress;
        if (playerName is not null)
            playerName.Text = settings.PlayerName;
        if (email is not null)
            email.Text = settings.PlayerEmail;
    }

    public void Submit()
    {
        if (Prepare() is not { } target)
            return;
        var score = Or(World.Store.GetString("score"), "0");
        var level = Or(World.Store.GetString("level"), "1");
        if (ScorePostCheck.Problem(settings.PlayerName, settings.PlayerEmail, score, level) is { } wrong)
        {
            Show(ScoreBoard.NotSent(wrong));
            return;
        }
        // The id is kept before the post goes out: a record the game could not find again is never sent.
        var playerId = settings.EnsurePlayerId();
        if (settings.Save() is { } unsaved)
        {
            Show(ScoreBoard.NotSent($"the player id could not be saved in {OnlineSettings.FileName} ({unsaved})"));
            return;
        }
        target.StartRoutine(target.PostScores(playerId, settings.PlayerEmail, settings.PlayerName, score, level, Show));
    }

    public void Restore()
    {
        if (Prepare() is not { } target)
            return;
        if (settings.Save() is { } unsaved)
            World.Log.Warning($"Could not save {OnlineSettings.FileName}: {unsaved}.");
        if (settings.PlayerId.Length == 0)
        {
            Show(ScoreBoardOutcome.Failed("Nothing to restore yet: submit once first."));
            return;
        }
        target.StartRoutine(target.GetScores(settings.PlayerId, Show));
    }

    private PostEmailIds? Prepare()
    {
        if (settings.Problem is { } problem)
        {
            Show(ScoreBoardOutcome.Failed($"Could not read {OnlineSettings.FileName}: {problem}. Fix it, then start the game again."));
            return null;
        }
        settings.ServerAddress = server?.Text.Trim() ?? settings.ServerAddress;
        settings.PlayerName = playerName?.Text ?? settings.PlayerName;
        settings.PlayerEmail = email?.Text.Trim() ?? settings.PlayerEmail;
        if (board is null)
            return null;
        board.Configure(settings);
        if (outcome is not null)
            outcome.Text = "Waiting for the score server...";
        return board;
    }

    private void Show(ScoreBoardOutcome result)
    {
        if (outcome is not null)
            outcome.Text = result.Message;
    }

    private static string Or(string value, string fallback) => value.Length == 0 ? fallback : value;
}
