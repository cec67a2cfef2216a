using System.Globalization;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;

namespace Shoal.Game.Golf;

/// <summary>The daily gift button: its own name while a reward is due, otherwise greyed with the time left.</summary>
public sealed class DailyGiftButton : Component
{
    public Button? button;
    public string readyText = "Daily Gift";

    // The text changes once a second at most; the frames in between write nothing.
    private long _shownSeconds = -1;

    protected override void Update()
    {
        if (button is null || DailyRewardController.Instance is not { } rewards)
            return;
        var left = rewards.TimeUntilReward;
        var seconds = left <= TimeSpan.Zero ? 0 : (long)Math.Ceiling(left.TotalSeconds);
        if (seconds == _shownSeconds)
            return;
        _shownSeconds = seconds;
        button.Interactable = seconds == 0;
        button.Text = seconds == 0 ? readyText : TimeLeft(seconds);
    }

    public static string TimeLeft(long seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{seconds / 3600}:{seconds / 60 % 60:00}:{seconds % 60:00}");
}
