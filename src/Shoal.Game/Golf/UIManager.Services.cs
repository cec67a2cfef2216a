using Vantry;

namespace Shoal.Game.Golf;

public sealed partial class UIManager
{
    // The desktop's services are ready from the start, so there is no initialisation to wait for.
    public void ShowLeaderboardUI() => World.Services.Leaderboards?.ShowLeaderboards();

    public void ShowAchievementsUI() => World.Services.Achievements?.ShowAchievements();

    public void RateApp() => Utilities.RateApp();

    public void OpenTwitterPage() => Utilities.OpenTwitterPage();

    public void OpenFacebookPage() => Utilities.OpenFacebookPage();
}
