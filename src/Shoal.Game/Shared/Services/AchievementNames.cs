using System.Globalization;
using Shoal.Game.Shared.Progress;

namespace Vantry;

/// <summary>The achievements' names, looked up from a reached threshold and the score key it was reached on.</summary>
public static class AchievementNames
{
    public const string MoreThan10Fishes = "SMASHED MORE THAN 10 FISHES";
    public const string Between5And10Fishes = "SMASHED BETWEEN 5 AND 10 FISHES";
    public const string Between2And5Fishes = "SMASHED BETWEEN 2 AND 5 FISHES";
    public const string BeyondLastLevelStep = "500 PLUS LEVEL";
    public const int LastLevelStep = 500;

    /// <summary>50000; N, N + 50000 and N + 75000 for N from 100000 to 2900000 by 100000; then 3, 5, 7 and 10 million.</summary>
    public static readonly IReadOnlyList<int> ScoreSteps = BuildScoreSteps();

    public static readonly IReadOnlyList<int> LevelSteps = [25, 50, 75, 100, 150, 200, 250, 300, 350, 400, LastLevelStep];

    private static readonly HashSet<int> ScoreStepSet = [.. ScoreSteps];
    private static readonly HashSet<int> LevelStepSet = [.. LevelSteps];

    /// <summary>Every name the game can unlock, in the order the achievements screen lists them.</summary>
    public static readonly IReadOnlyList<string> All =
    [
        Between2And5Fishes, Between5And10Fishes, MoreThan10Fishes,
        .. LevelSteps.Select(LevelName), BeyondLastLevelStep,
        .. ScoreSteps.Select(ScoreName),
    ];

    /// <summary>The thresholds a scene lists, ascending: the group counters' first, every level step and the one past it, every score step.</summary>
    public static IReadOnlyList<int> Thresholds() =>
        [.. new[] { 1, LastLevelStep + 1 }.Concat(LevelSteps).Concat(ScoreSteps).Distinct().Order()];

    /// <summary>The achievement for a threshold reached on a key; empty when there is none.</summary>
    public static string Lookup(int threshold, string key) => key switch
    {
        StoreKeys.Score => ScoreStepSet.Contains(threshold) ? ScoreName(threshold) : "",
        StoreKeys.Level when threshold > LastLevelStep => BeyondLastLevelStep,
        StoreKeys.Level => LevelStepSet.Contains(threshold) ? LevelName(threshold) : "",
        StoreKeys.Smashed10OrMore => MoreThan10Fishes,
        StoreKeys.SmashedBetween5And10 => Between5And10Fishes,
        StoreKeys.SmashedBetween2And5 => Between2And5Fishes,
        _ => "",
    };

    private static string ScoreName(int step) => step.ToString(CultureInfo.InvariantCulture) + " SCORE";

    private static string LevelName(int step) => step.ToString(CultureInfo.InvariantCulture) + " LEVEL";

    private static List<int> BuildScoreSteps()
    {
        var steps = new List<int> { 50_000 };
        for (var n = 100_000; n <= 2_900_000; n += 100_000)
            steps.AddRange([n, n + 50_000, n + 75_000]);
        steps.AddRange([3_000_000, 5_000_000, 7_000_000, 10_000_000]);
        return steps;
    }
}
