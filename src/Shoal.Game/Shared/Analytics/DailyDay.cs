namespace Shoal.Game.Shared.Analytics;

/// <summary>The runs of one day's daily board: the best score and whether a run reached the target.</summary>
public sealed class DailyDay
{
    public int BestScore { get; private set; }
    public bool Reached { get; private set; }

    internal void Add(in AnalyticsLine line)
    {
        BestScore = Math.Max(BestScore, line.Score);
        Reached |= line.Outcome == PlayOutcome.Won;
    }
}
