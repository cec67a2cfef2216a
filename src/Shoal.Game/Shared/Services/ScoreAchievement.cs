namespace Vantry;

/// <summary>One threshold of the achievement checker; its name is looked up from the threshold and the score key.</summary>
public sealed class ScoreAchievement
{
    public string achievementName = "";
    public int scoreToUnlock;
}
