namespace Shoal.Game.Services;

/// <summary>Banner, interstitial and rewarded advertisements. Events are raised on the frame loop's thread.</summary>
public interface IAdvertisements
{
    /// <summary>An advertisement of the kind can be shown.</summary>
    event Action<AdKind> Ready;

    /// <summary>An advertisement of the kind went on the screen.</summary>
    event Action<AdKind> Shown;

    /// <summary>An advertisement was seen to its end; for a rewarded one this is what earns the reward.</summary>
    event Action<AdKind> Completed;

    void ShowBanner(BannerPosition position);

    void HideBanner();

    bool IsInterstitialReady();

    void ShowInterstitial();

    bool IsRewardedAdReady();

    void ShowRewardedAd();
}
