/*
 * Builds a small world in which the notification queue can run without a level, and records what
 * it shows and when it sounds. Tests queue texts on Queue, start its routine with Show and then
 * step time with Watch, which returns the visible text of each frame.
 */
using Shoal.Engine.Audio;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.Puzzle.Notifications;
using Shoal.Game.Puzzle.Panels;

namespace Shoal.Game.Tests.Puzzle.Notifications;

/// <summary>A world with just what the banners need: "UI" with its panel controller and queue, a camera that sounds.</summary>
internal sealed class BannerWorld
{
    public const float Frame = 1f / 60f;

    public BannerWorld(string effects = "on")
    {
        World.Store.SetString("SFXONOFF", effects);
        // The clip is not looked at, so any one-shot sound started in this world counts as a whip.
        World.Audio.OneShotStarted += (_, clip) => Whips.Add(World.Time.Time);
        World.CreateObject("Main Camera").AddComponent<AudioSource>();
        var ui = World.CreateObject("UI");
        ui.AddComponent(new ShowPanels { whipSound = new AudioClip("whip", new float[64]) });
        Queue = ui.AddComponent<NotificationController>();
        Panel = World.CreateObject("Banner");
        Panel.SetActive(false);
        Text = World.CreateObject("BannerText").AddComponent<Label>();
        Queue._notificationPanel = Panel;
        Queue._notificationText = Text;
        Runner = World.CreateObject("Runner").AddComponent<RoutineRunner>();
    }

    public World World { get; } = new();
    public NotificationController Queue { get; }
    public GameObject Panel { get; }
    public Label Text { get; }
    public RoutineRunner Runner { get; }
    public List<float> Whips { get; } = new();

    public Engine.Routines.Routine Show() => Runner.StartRoutine(Queue.DelayedNotification());

    /// <summary>What the banner shows after each of the next <paramref name="seconds"/>, one entry per frame.</summary>
    public List<string> Watch(float seconds)
    {
        var seen = new List<string>();
        // The small margin keeps rounding in the summed frame times from adding a frame, so
        // Watch(1f) gives 60 entries.
        for (var t = 0f; t < seconds - 1e-4f; t += Frame)
        {
            World.Step(Frame);
            seen.Add(Panel.ActiveSelf ? Text.Text : "");
        }
        return seen;
    }

    /// <summary>
    /// Has no behaviour of its own; it only gives the routine a component to run on.
    /// </summary>
    internal sealed class RoutineRunner : Component;
}
