using Shoal.Engine.Replays;

namespace Shoal.Game.Shared.Replays;

/// <summary>
/// A game's eye on one recorded run, in the world playing it or in the one replaying it: the check of every frame, how
/// the run ended, and its score. Made before the run's scene is built; disposed when the run is over, to stop listening.
/// </summary>
public abstract class RunWatch : IReplayProbe, IDisposable
{
    public abstract ReplayCheck Check();

    public string? LastEnd { get; protected set; }

    public abstract int FinalScore { get; }

    /// <summary>Times the run has ended so far.</summary>
    protected int Ends { get; set; }

    protected void Ended(string how)
    {
        Ends++;
        LastEnd = how;
    }

    public virtual void Dispose() => GC.SuppressFinalize(this);
}
