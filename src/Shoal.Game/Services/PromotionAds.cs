using Shoal.Engine.Scenes;

namespace Shoal.Game.Services;

/// <summary>
/// The advertisements on the desktop are the game's own promotion cards: a banner strip, an interstitial
/// card that can be closed at once, and a rewarded card that completes after a few seconds. The strip
/// promotes golf, so it stands on the main menu only, the one screen with room for it at its edge; it
/// comes back each time the menu does, until hidden.
/// </summary>
public sealed class PromotionAds : IAdvertisements
{
    public const float InterstitialSeconds = 3f;
    public const float RewardedSeconds = 5f;

    private readonly World _world;
    private BannerPosition? _banner;

    public PromotionAds(World world)
    {
        _world = world;
        _world.Scenes.SceneLoaded += _ => PlaceBanner();
    }

    public event Action<AdKind>? Ready;
    public event Action<AdKind>? Shown;
    public event Action<AdKind>? Completed;

    private bool IsCardShown => _world.Find(PromotionCard.ObjectName) is not null;

    public void ShowBanner(BannerPosition position)
    {
        _banner = position;
        PlaceBanner();
    }

    public void HideBanner()
    {
        _banner = null;
        if (_world.Find(PromotionBanner.ObjectName) is { } banner)
            _world.Destroy(banner);
    }

    private void PlaceBanner()
    {
        if (_banner is not { } position || _world.Scenes.ActiveSceneName != Scenes.MainMenuSceneBuilder.SceneName)
            return;
        PromotionBanner.Show(_world, position == BannerPosition.Top);
        Shown?.Invoke(AdKind.Banner);
    }

    public bool IsInterstitialReady() => !IsCardShown;

    public void ShowInterstitial() => ShowCard(AdKind.Interstitial, "Try Golf!",
        "Drag to aim, release to strike, and hole out on hills that never end. Golf waits in the main menu.",
        InterstitialSeconds, closableEarly: true);

    public bool IsRewardedAdReady() => !IsCardShown;

    public void ShowRewardedAd() => ShowCard(AdKind.Rewarded, "A gift for watching",
        "Stay on this card until the count ends to collect your reward. Closing it early gives nothing.",
        RewardedSeconds, closableEarly: true);

    private void ShowCard(AdKind kind, string headline, string message, float seconds, bool closableEarly)
    {
        if (IsCardShown)
            return;
        PromotionCard.Show(_world, headline, message, seconds, closableEarly,
            completed: () => Completed?.Invoke(kind),
            closed: () => Ready?.Invoke(kind));
        Shown?.Invoke(kind);
    }
}
