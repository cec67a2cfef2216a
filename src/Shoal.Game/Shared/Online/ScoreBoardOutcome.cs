namespace Shoal.Game.Shared.Online;

/// <summary>How a score board operation ended, in one line a player can read.</summary>
public sealed record ScoreBoardOutcome(bool Succeeded, string Message, ScoreRecord? Record = null)
{
    public static ScoreBoardOutcome Done(string message, ScoreRecord? record = null) => new(true, message, record);

    public static ScoreBoardOutcome Failed(string message) => new(false, message);
}
