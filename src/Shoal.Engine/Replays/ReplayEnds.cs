namespace Shoal.Engine.Replays;

/// <summary>How a recorded run ended, beside the game's own words for its ends.</summary>
public static class ReplayEnds
{
    /// <summary>The scene was left before the run ended.</summary>
    public const string Left = "left";
}
