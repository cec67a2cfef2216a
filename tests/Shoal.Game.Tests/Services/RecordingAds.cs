/*
 * Advertisement double that logs show and hide calls as text, in order, while the test sets which
 * ads count as ready. Showing an interstitial raises Shown at once, showing a rewarded ad raises
 * Ready, and Completed is raised only when the test calls Complete.
 */
using Shoal.Game.Services;

namespace Shoal.Game.Tests.Services;

internal sealed class RecordingAds : IAdvertisements
{
    public List<string> Calls { get; } = new();
    public bool InterstitialReady { get; set; } = true;
    public bool RewardedReady { get; set; } = true;

    public event Action<AdKind>? Ready;
    public event Action<AdKind>? Shown;
    public event Action<AdKind>? Completed;

    public void Complete(AdKind kind) => Completed?.Invoke(kind);

    public void ShowBanner(BannerPosition position) => Calls.Add("banner " + position);

    public void HideBanner() => Calls.Add("hide banner");

    public bool IsInterstitialReady() => InterstitialReady;

    public void ShowInterstitial()
    {
        // Logged before the event, so a handler already finds the call in the list.
        Calls.Add("interstitial");
        Shown?.Invoke(AdKind.Interstitial);
    }

    public bool IsRewardedAdReady() => RewardedReady;

    public void ShowRewardedAd()
    {
        Calls.Add("rewarded");
        Ready?.Invoke(AdKind.Rewarded);
    }
}
