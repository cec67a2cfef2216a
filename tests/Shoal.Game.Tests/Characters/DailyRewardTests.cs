/*
 * Follows the daily gift from the button on the golf start screen to the coins being paid. Two
 * kinds of time are kept apart: running the game advances the panel's animation, while the
 * six-hour wait follows a clock that the tests move by hand. Some tests claim the gift through the
 * button, others call the panel's Pay directly to get a known amount.
 */
using System.Globalization;
using Shoal.Engine.UI;
using Shoal.Game.Golf;
using Shoal.Game.Scenes;
using Shoal.Game.Shared.Progress;
using Vantry;

namespace Shoal.Game.Tests.Characters;

public sealed class DailyRewardTests
{
    private readonly GameRun _run = new("Main");
    private readonly MovableClock _clock = new();

    /// <summary>
    /// Replaces the world's clock before a test body runs, so waiting times are exact and do not
    /// depend on the real time.
    /// </summary>
    public DailyRewardTests() => _run.World.Clock = _clock;

    private int Coins => CoinManager.Instance!.Coins;
    private Button GiftButton => _run.World.Find(GolfScreensBuilder.DailyRewardButtonName)!.GetComponent<Button>()!;
    private RewardUIController Panel => _run.World.FindObjectOfType<UIManager>()!.rewardUI!.GetComponent<RewardUIController>()!;

    [Fact]
    public void The_first_gift_is_due_at_once_and_the_next_six_hours_after_it()
    {
        Assert.True(DailyRewardController.Instance!.CanRewardNow());

        _run.Click(GolfScreensBuilder.DailyRewardButtonName);
        // Long enough for the box to shake and open, the number to count up and the coins to be
        // paid.
        _run.Run(8f);

        Assert.InRange(Coins, 20, 50);
        Assert.Equal(Coins, _run.Store.GetInt(GolfStoreKeys.Coins));
        Assert.Equal("6:00:00", GiftButton.Text);
        Assert.False(GiftButton.Interactable);

        var paid = Coins;
        _clock.Move(new TimeSpan(5, 59, 59));
        _run.Step();
        Assert.Equal("0:00:01", GiftButton.Text);
        // Goes round the disabled button to show that the claim itself refuses one second early.
        _run.World.FindObjectOfType<UIManager>()!.GrabDailyReward();
        _run.Run(8f);
        Assert.Equal(paid, Coins);

        // Now exactly six hours after the first gift: the limit itself already counts as due.
        _clock.Move(TimeSpan.FromSeconds(1));
        _run.Click(RewardPanelBuilder.CloseButtonName);
        Assert.Equal("Daily Gift", GiftButton.Text);
        _run.Click(GolfScreensBuilder.DailyRewardButtonName);
        _run.Run(8f);
        Assert.InRange(Coins - paid, 20, 50);
    }

    [Fact]
    public void The_reward_counts_up_a_tick_a_coin_before_paying_and_ignores_a_second_call()
    {
        var ticks = SoundManager.Instance!.tick.clip;
        Panel.Pay(30);
        _run.Run(RewardUIController.ShakeTime + RewardUIController.GrowTime + 0.05f);
        Assert.False(Panel.animatedGiftBox!.ActiveSelf);
        // Arrives while 30 is being counted; the final balance of 30 shows that it neither
        // replaces nor adds to the first.
        Panel.Pay(500);

        _run.Run(20 * RewardUIController.CountStep);
        var counted = int.Parse(Panel.rewardText!.Text, CultureInfo.InvariantCulture);
        // A wide range, because counting advances with whole frames and its exact state after 20
        // steps is not fixed. It must merely be under way and unfinished.
        Assert.InRange(counted, 5, 29);
        Assert.Equal(counted, _run.Count(ticks));
        Assert.Equal(0, Coins);

        _run.Run(2f);
        Assert.Equal(30, Coins);
        Assert.Equal(30, _run.Count(ticks));
        Assert.Equal(1, _run.Count(SoundManager.Instance.rewarded.clip));
        Assert.True(Panel.congratsText!.ActiveSelf && Panel.sunburst!.ActiveSelf);

        Panel.Close();
        // Closing is refused during the congratulations; after CongratsTime the same panel closes
        // by its button.
        Assert.True(Panel.GameObject.ActiveSelf);
        _run.Run(RewardUIController.CongratsTime);
        _run.Click(RewardPanelBuilder.CloseButtonName);
        Assert.False(Panel.GameObject.ActiveSelf);
        Assert.Equal(30, Coins);
    }

    [Fact]
    public void A_gift_taken_while_the_panel_still_pays_stays_due()
    {
        Panel.Pay(25);
        _run.Step();

        _run.World.FindObjectOfType<UIManager>()!.GrabDailyReward();

        // The claim must not use up the gift while the panel is busy, or the player would wait six
        // hours for coins that were not paid.
        Assert.True(DailyRewardController.Instance!.CanRewardNow());
        _run.Run(8f);
        Assert.Equal(25, Coins);
    }

    [Fact]
    public void The_next_gift_time_is_flushed_as_text_that_reads_back_to_the_same_moment()
    {
        _run.Click(GolfScreensBuilder.DailyRewardButtonName);

        // Read right after the click, so the next time has to be stored at the claim and not when
        // the animation ends.
        var text = _run.Store.GetString(GolfStoreKeys.NextDailyRewardTime);
        Assert.True(DateTimeText.TryParse(text, out var next));
        Assert.Equal(_clock.UtcNow + TimeSpan.FromHours(6), next);
    }
}
