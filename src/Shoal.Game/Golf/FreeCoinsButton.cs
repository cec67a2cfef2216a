using System.Globalization;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;

namespace Shoal.Game.Golf;

/// <summary>The free-coins button: its own name while the card may pay, otherwise greyed with the minutes and seconds left.</summary>
public sealed class FreeCoinsButton : Component
{
    public Button? button;
    public string readyText = "Free coins";

    private StoredWait? _wait;

    // The text changes once a second at most; the frames in between write nothing.
    private long _shownSeconds = -1;

    protected override void Awake() => _wait = FreeCoinsWait.For(World);

    protected override void Update()
    {
        if (button is null || _wait is null)
            return;
        var left = _wait.TimeLeft;
        var seconds = left <= TimeSpan.Zero ? 0 : (long)Math.Ceiling(left.TotalSeconds);
        if (seconds == _shownSeconds)
            return;
        _shownSeconds = seconds;
        button.Interactable = seconds == 0;
        button.Text = seconds == 0 ? readyText : WaitText(seconds);
    }

    public static string WaitText(long seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"Coins in {seconds / 60}:{seconds % 60:00}");
}
