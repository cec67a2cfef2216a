using Shoal.Engine.UI;
using Shoal.Game.Golf;
using Shoal.Game.Scenes;
using Shoal.Game.Shared.Services;
using Shoal.Game.Tests.Characters;
using Vantry;

namespace Shoal.Game.Tests.Golf;

/// <summary>The free-coins card on golf's start screen, clicked as a player does, with the wall clock moved by hand.</summary>
public sealed class FreeCoinsTests
{
    private readonly MovableClock _clock = new();
    private readonly GameRun _run;

    public FreeCoinsTests()
    {
        _run = Open();
    }

    private GameRun Open(GameRun? sameStoreAs = null)
    {
        var run = sameStoreAs is null ? new GameRun("Main") : new GameRun("Main", wrapStore: _ => sameStoreAs.Store);
        run.World.Clock = _clock;
        run.Step();
        return run;
    }

    private static Button FreeCoins(GameRun run) => run.World.Find(GolfScreensBuilder.FreeCoinsButtonName)!.GetComponent<Button>()!;

    private static int Coins => CoinManager.Instance!.Coins;

    // The card to its end, the reward panel through its payment, and the panel closed again.
    private static void WatchToTheEnd(GameRun run)
    {
        run.Click(GolfScreensBuilder.FreeCoinsButtonName);
        Assert.NotNull(run.World.Find(PromotionCard.ObjectName));
        run.Run(PromotionAds.RewardedSeconds + PromotionCard.ThanksSeconds + 0.5f);
        Assert.Null(run.World.Find(PromotionCard.ObjectName));
        run.Run(8f);
        run.Click(RewardPanelBuilder.CloseButtonName);
    }

    [Fact]
    public void The_card_pays_once_in_ten_minutes_and_its_button_counts_the_wait_down()
    {
        var ui = _run.World.FindObjectOfType<UIManager>()!;
        var paid = _run.World.FindObjectOfType<AdDisplayer>()!.rewardedCoins;
        Assert.Equal("Free coins", FreeCoins(_run).Text);

        WatchToTheEnd(_run);
        Assert.Equal(paid, Coins);
        Assert.Equal("Coins in 10:00", FreeCoins(_run).Text);
        Assert.False(FreeCoins(_run).Interactable);

        // Neither the button nor a card completed some other way pays within the wait.
        _clock.Move(new TimeSpan(0, 9, 59));
        _run.Step();
        Assert.Equal("Coins in 0:01", FreeCoins(_run).Text);
        _run.Click(GolfScreensBuilder.FreeCoinsButtonName);
        ui.WatchRewardedAd();
        _run.Step();
        Assert.Null(_run.World.Find(PromotionCard.ObjectName));
        ui.OnCompleteRewardedAdToEarnCoins();
        _run.Run(8f);
        Assert.Equal(paid, Coins);

        _clock.Move(TimeSpan.FromSeconds(1));
        _run.Step();
        Assert.Equal("Free coins", FreeCoins(_run).Text);
        Assert.True(FreeCoins(_run).Interactable);
        WatchToTheEnd(_run);
        Assert.Equal(2 * paid, Coins);
    }

    [Fact]
    public void The_wait_outlives_the_world_and_a_clock_set_back_does_not_stretch_it()
    {
        WatchToTheEnd(_run);
        var paid = Coins;

        _clock.Move(TimeSpan.FromMinutes(4));
        var next = Open(sameStoreAs: _run);
        Assert.Equal("Coins in 6:00", FreeCoins(next).Text);
        next.World.FindObjectOfType<UIManager>()!.WatchRewardedAd();
        next.Step();
        Assert.Null(next.World.Find(PromotionCard.ObjectName));

        // Set back two hours, the wait is ten minutes from the new now, and runs down from there.
        _clock.Move(TimeSpan.FromHours(-2));
        next.Step();
        Assert.Equal("Coins in 10:00", FreeCoins(next).Text);
        _clock.Move(TimeSpan.FromMinutes(10));
        next.Step();
        Assert.True(FreeCoins(next).Interactable);
        WatchToTheEnd(next);
        Assert.Equal(2 * paid, Coins);
    }
}
