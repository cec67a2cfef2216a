namespace Shoal.Game.Shared.Analytics;

/// <summary>One day of puzzle play: the levels won and lost, and the highest running score a won level reached.</summary>
public sealed class PlayDay
{
    public int Wins { get; private set; }
    public int Losses { get; private set; }

    /// <summary>The best score of a level won this day outside the daily; -1 when none was.</summary>
    public int BestLevelScore { get; private set; } = -1;

    internal void Add(in AnalyticsLine line)
    {
        if (line.Outcome == PlayOutcome.Lost)
        {
            Losses++;
            return;
        }
        Wins++;
        // A daily run's score is of its own board, not the running score of the levels.
        if (line.Daily is null)
            BestLevelScore = Math.Max(BestLevelScore, line.Score);
    }
}
