using System.Collections;
using System.Globalization;
using Shoal.Engine.Routines;
using Shoal.Engine.Scenes;
using Shoal.Game.Shared.Progress;
using Shoal.Game.Shared.Services;

namespace Vantry;

/// <summary>
/// Shows the banner at start-up, an interstitial after every few level ends, and the rewarded
/// advertisement on request; a rewarded one seen to its end adds to "moveUpCount" and is announced. The interstitial
/// waits, past its delay, for the level's end panel to show its final figures and for any other card to close.
/// </summary>
public sealed class AdDisplayer : Component
{
    public const string MoveUpCountKey = "moveUpCount";
    public const int MoveUpsPerReward = 5;

    private static readonly SharedInstance<AdDisplayer> Shared = new();

    public static AdDisplayer? Instance => Shared.Current;

    /// <summary>Level ends seen since the last interstitial; lives as long as the program's world.</summary>
    public static int gameCount
    {
        get => GameCount.Value;
        set => GameCount.Value = value;
    }

    private static readonly WorldSlot<int> GameCount = new(0);

    /// <summary>Raised when a rewarded advertisement was seen to its end, for the screen that pays the coins.</summary>
    public static event Action CompleteRewardedAdToEarnCoins
    {
        add => CompleteRewardedAdToEarnCoinsHandlers.Add(value);
        remove => CompleteRewardedAdToEarnCoinsHandlers.Remove(value);
    }

    private static readonly WorldEvent<Action> CompleteRewardedAdToEarnCoinsHandlers = new();

    public bool showBannerAd = true;
    public BannerAdPos bannerAdPosition = BannerAdPos.Bottom;
    public bool showInterstitialAd = true;
    public int gamesPerInterstitial = 3;
    public float showInterstitialDelay = 2f;
    public int rewardedCoins = 50;

    /// <summary>The game state whose level ends count towards an interstitial: the puzzle's, given by the scene.</summary>
    public IGameStateSource? levelStates;

    private IAdvertisements? Ads => GameServiceSet.Of(World).Advertisements;

    protected override void Awake() => Shared.Claim(this);

    protected override void OnEnable()
    {
        if (levelStates is not null)
            levelStates.Changed += OnGameStateChanged;
    }

    protected override void OnDisable()
    {
        if (levelStates is not null)
            levelStates.Changed -= OnGameStateChanged;
    }

    protected override void Start()
    {
        if (showBannerAd)
            Ads?.ShowBanner(bannerAdPosition == BannerAdPos.Top ? BannerPosition.Top : BannerPosition.Bottom);
    }

    protected override void OnDestroy()
    {
        if (Shared.In(World) != this)
            return;
        Shared.Release(this);
        if (Ads is { } ads)
            ads.Completed -= OnAdCompleted;
    }

    /// <summary>Whether a rewarded advertisement can be shown now.</summary>
    public bool CanShowRewardedAd() => Ads?.IsRewardedAdReady() ?? false;

    public void ShowRewardedAdToEarnCoins()
    {
        if (Ads is not { } ads || !ads.IsRewardedAdReady())
            return;
        // Once: a second tap before the first ends must not pay twice.
        ads.Completed -= OnAdCompleted;
        ads.Completed += OnAdCompleted;
        ads.ShowRewardedAd();
    }

    private void OnGameStateChanged(GameState newState, GameState oldState)
    {
        if (newState != GameState.GameOver)
            return;
        World.Log.Debug("level over: interstitial check");
        if (!showInterstitialAd)
            return;
        gameCount++;
        if (gameCount < gamesPerInterstitial || Ads is not { } ads || !ads.IsInterstitialReady())
            return;
        StartRoutine(ShowInterstitialLater(showInterstitialDelay));
        gameCount = 0;
    }

    private IEnumerator ShowInterstitialLater(float delay)
    {
        if (delay > 0f)
            yield return new WaitForSeconds(delay);
        while (ServiceCardTurn.MustWait(World))
            yield return null;
        Ads?.ShowInterstitial();
    }

    private void OnAdCompleted(AdKind kind)
    {
        if (kind != AdKind.Rewarded)
            return;
        if (Ads is { } ads)
            ads.Completed -= OnAdCompleted;
        // Absent or unreadable counts as none yet.
        var stored = World.Store.GetString(MoveUpCountKey);
        var count = int.TryParse(stored, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : 0;
        World.Store.SetString(MoveUpCountKey, (count + MoveUpsPerReward).ToString(CultureInfo.InvariantCulture));
        CompleteRewardedAdToEarnCoinsHandlers.In(World)?.Invoke();
    }
}
