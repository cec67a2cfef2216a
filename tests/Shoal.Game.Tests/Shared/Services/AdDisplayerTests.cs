/*
 * Tests AdDisplayer against the fixture's ad service, whose Calls list records what was shown and
 * whose Complete reports an advertisement as finished. The constructor adds a displayer that
 * follows the puzzle's states. Level ends raise gameCount, which leads to an interstitial at three
 * or more once one is ready, and a finished rewarded advertisement adds moves to the store.
 */
using Shoal.Game.Scenes;
using Shoal.Game.Shared.Services;
using Vantry;

namespace Shoal.Game.Tests.Shared.Services;

public sealed class AdDisplayerTests : IDisposable
{
    private readonly ServiceFixture _fixture;

    public AdDisplayerTests()
    {
        _fixture = new ServiceFixture(world => world.CreateObject("AdDisplayer").AddComponent(new AdDisplayer { levelStates = new PuzzleGameStates() }));
        // Calls made during start-up are dropped, so the exact comparisons see only what a test
        // triggers.
        _fixture.Ads.Calls.Clear();
    }

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Every_third_level_end_shows_an_interstitial_two_seconds_later()
    {
        _fixture.EndLevel();
        // Clearing a group is not a level end: if it counted, the third count would come one call
        // early and gameCount would end at 1.
        _fixture.ClearGroup();
        _fixture.EndLevel();
        _fixture.EndLevel();
        // The count returns to zero when the advertisement is scheduled, not when it appears.
        Assert.Equal(0, AdDisplayer.gameCount);
        _fixture.Run(1.9f);
        Assert.Empty(_fixture.Ads.Calls);

        _fixture.Run(0.2f);
        Assert.Equal(["interstitial"], _fixture.Ads.Calls);
    }

    [Fact]
    public void Without_an_interstitial_ready_the_count_keeps_growing_until_one_is()
    {
        _fixture.Ads.InterstitialReady = false;
        for (var i = 0; i < 4; i++)
            _fixture.EndLevel();
        Assert.Equal(4, AdDisplayer.gameCount);

        _fixture.Ads.InterstitialReady = true;
        // The fifth end shows the advertisement although 5 is no multiple of 3, so the count has
        // to reach three, not hit it exactly.
        _fixture.EndLevel();
        _fixture.Run(2.1f);

        Assert.Equal(["interstitial"], _fixture.Ads.Calls);
        Assert.Equal(0, AdDisplayer.gameCount);
    }

    [Theory]
    [InlineData(true, BannerAdPos.Bottom, "banner Bottom")]
    [InlineData(true, BannerAdPos.Top, "banner Top")]
    [InlineData(false, BannerAdPos.Bottom, null)]
    public void The_banner_shows_at_start_up_only_when_switched_on(bool showBannerAd, BannerAdPos position, string? expected)
    {
        // The constructor's fixture goes before another is built; xUnit still calls Dispose
        // afterwards, so disposing it twice must work.
        _fixture.Dispose();
        using var fixture = new ServiceFixture(world => world.CreateObject("Ads").AddComponent(new AdDisplayer
        {
            showBannerAd = showBannerAd, bannerAdPosition = position,
        }));

        Assert.Equal(expected is null ? [] : [expected], fixture.Ads.Calls);
    }

    [Fact]
    public void A_rewarded_advertisement_seen_to_its_end_adds_five_moves_once_and_is_announced()
    {
        var announced = 0;
        void Count() => announced++;
        AdDisplayer.CompleteRewardedAdToEarnCoins += Count;
        try
        {
            var ads = AdDisplayer.Instance!;
            _fixture.Ads.RewardedReady = false;
            ads.ShowRewardedAdToEarnCoins();
            // Nothing was shown, so this completion has no reward to pay.
            _fixture.Ads.Complete(AdKind.Rewarded);
            Assert.Equal("", _fixture.Store.GetString(AdDisplayer.MoveUpCountKey));

            _fixture.Ads.RewardedReady = true;
            ads.ShowRewardedAdToEarnCoins();
            ads.ShowRewardedAdToEarnCoins();
            // An interstitial's end must not pay the waiting reward; the first rewarded end does,
            // and the second finds nothing left.
            _fixture.Ads.Complete(AdKind.Interstitial);
            _fixture.Ads.Complete(AdKind.Rewarded);
            _fixture.Ads.Complete(AdKind.Rewarded);

            Assert.Equal(["rewarded", "rewarded"], _fixture.Ads.Calls);
            Assert.Equal("5", _fixture.Store.GetString(AdDisplayer.MoveUpCountKey));
            Assert.Equal(1, announced);
        }
        finally
        {
            AdDisplayer.CompleteRewardedAdToEarnCoins -= Count;
        }
    }
}
