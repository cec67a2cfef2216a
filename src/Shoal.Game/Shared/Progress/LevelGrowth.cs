namespace Shoal.Game.Shared.Progress;

/// <summary>
/// How a puzzle level's target and time limit grow from level 1. The level controller plays by it and the
/// online restore writes by it, so a restored level is the one playing up to it would have reached.
/// </summary>
public static class LevelGrowth
{
    public const int FirstTarget = 6000;
    public const float FirstTimeLimit = 100f;
    public const int TargetStep = 200;
    public const float TimeLimitStep = 0.025f;

    /// <summary>The target of a level reached from a fresh store: 6000, then 200 more per level.</summary>
    public static int TargetOf(int level) =>
        (int)Math.Min(int.MaxValue, FirstTarget + (long)TargetStep * (Math.Max(1, level) - 1));

    /// <summary>The time limit of a level reached from a fresh store: 100 s, then 0.025 s more per level.</summary>
    public static float TimeLimitOf(int level) => FirstTimeLimit + TimeLimitStep * (Math.Max(1, level) - 1);
}
