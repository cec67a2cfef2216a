namespace Shoal.Engine.Replays;

/// <summary>Why a file cannot be replayed.</summary>
public enum ReplayRefusal
{
    /// <summary>It does not start the way a replay does.</summary>
    NotAReplay,

    /// <summary>It is a replay, written by another version of the file format or of the game.</summary>
    OtherVersion,

    /// <summary>It starts as a replay but is cut short or does not read back.</summary>
    Damaged,
}
