namespace Shoal.Game.Shared.Analytics;

/// <summary>How the play an analytics line tells of ended.</summary>
public enum PlayOutcome
{
    None,
    Won,
    Lost,
    RoundEnded,
}
