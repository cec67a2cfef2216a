namespace Shoal.Game.Golf;

public sealed partial class UIManager
{
    public const string CharactersScene = "Characters";

    /// <summary>
    /// Takes the daily reward when one is due. A panel still paying earlier coins would refuse the new
    /// amount, so the reward is left due instead of being spent on nothing.
    /// </summary>
    public void GrabDailyReward()
    {
        if (DailyRewardController.Instance is not { } rewards || !rewards.CanRewardNow())
            return;
        if (RewardPanel is not { isRewarding: false })
            return;
        ShowRewardUI(rewards.GetRandomReward());
        rewards.ResetNextRewardTime();
    }

    /// <summary>Shows the reward panel and pays <paramref name="reward"/> coins through it: the way in for any coins earned.</summary>
    public void ShowRewardUI(int reward) => RewardPanel?.Pay(reward);

    public void HideRewardUI() => RewardPanel?.Close();

    public void ShowCharacters() => World.Scenes.Load(CharactersScene);

    private RewardUIController? RewardPanel => rewardUI?.GetComponent<RewardUIController>();
}
