namespace Shoal.Engine.Replays;

/// <summary>The game's view of a run in progress: read at every frame boundary by the recorder and by the replay alike.</summary>
public interface IReplayProbe
{
    ReplayCheck Check();

    /// <summary>How the last end went ("won", "lost", "over"), or null before the run has ended once.</summary>
    string? LastEnd { get; }

    /// <summary>The score the run is remembered by; the running score, or the card's figure where the end card adds a bonus.</summary>
    int FinalScore { get; }
}
