namespace Shoal.Engine.Replays;

/// <summary>The first frame (counted from 1) at whose end the replay no longer matched its recording.</summary>
public sealed record ReplayDivergence(int Frame, ReplayCheck Replayed, ReplayCheck Recorded)
{
    public override string ToString()
    {
        if (Replayed.Score != Recorded.Score)
            return $"diverged at frame {Frame}: score {Replayed.Score}, recorded {Recorded.Score}";
        if (Replayed.Ends != Recorded.Ends)
            return $"diverged at frame {Frame}: {Replayed.Ends} end(s), recorded {Recorded.Ends}";
        return $"diverged at frame {Frame}: ball at {Replayed.Ball}, recorded {Recorded.Ball}";
    }
}
