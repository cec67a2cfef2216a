namespace Shoal.Game.Shared.Flow;

/// <summary>The names of the scenes that code outside the scene builders loads or looks for.</summary>
public static class SceneNames
{
    public const string MainMenu = "MainMenu";
    public const string Daily = "Daily";
    public const string DailyGolf = "DailyGolf";
}
