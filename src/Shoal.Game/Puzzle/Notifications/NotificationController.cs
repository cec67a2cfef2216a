using System.Collections;
using Shoal.Engine.Routines;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.Puzzle.Panels;

namespace Shoal.Game.Puzzle.Notifications;

/// <summary>
/// The queue of short banner texts shown at the start of each level, on the object named "UI".
/// The texts are shown from the end of the queue: the one queued last comes first.
/// </summary>
public sealed class NotificationController : Component
{
    public GameObject? _notificationPanel;
    public Label? _notificationText;

    public List<string> Notifications = new();
    public List<float> NotificationsDelayTime = new();

    /// <summary>Queued texts not shown yet.</summary>
    public int i;

    public string _notification = "";
    public float _getFinalDelayedTime;

    /// <summary>Raised as each banner appears, with its text and how long it stays.</summary>
    public event Action<string, float>? BannerShown;

    /// <summary>Queues one text; nothing is shown until the display routine runs.</summary>
    public void ShowNotification(string a_notification, float _delay)
    {
        // The level controller empties the lists at a level's end; texts still pending then are gone.
        ForgetEmptiedEntries();
        _notification = a_notification;
        Notifications.Add(a_notification);
        NotificationsDelayTime.Add(_delay);
        i++;
    }

    public string GetNotification() => _notification;

    /// <summary>Adds every queued display time to the running total and returns it; the total is never reset.</summary>
    public float GetFinalDelayedTime()
    {
        foreach (var delay in NotificationsDelayTime)
            _getFinalDelayedTime += delay;
        return _getFinalDelayedTime;
    }

    /// <summary>Shows each pending text in turn for its time, with a whip; the caller runs it.</summary>
    public IEnumerator DelayedNotification()
    {
        var panels = Find("UI")?.GetComponent<ShowPanels>();
        while (true)
        {
            ForgetEmptiedEntries();
            if (i <= 0)
                yield break;
            i--;
            _notificationPanel?.SetActive(true);
            var text = Notifications[i];
            var delay = NotificationsDelayTime[i];
            if (_notificationText is not null)
                _notificationText.Text = text;
            panels?.PlayWhipSound();
            BannerShown?.Invoke(text, delay);
            yield return new WaitForSeconds(delay);
        }
    }

    private void ForgetEmptiedEntries()
    {
        var queued = Math.Min(Notifications.Count, NotificationsDelayTime.Count);
        if (i > queued)
            i = queued;
    }
}
