using Shoal.Engine.Storage;
using Shoal.Game.Progress;
using Shoal.Game.Services;

namespace Vantry;

/// <summary>Shared service actions: store and social links, the button click, date-times kept in the store.</summary>
public static class Utilities
{
    /// <summary>The device the game runs on; the store links exist only on phones.</summary>
    public static DevicePlatform Platform { get; set; } = DevicePlatform.Other;

    /// <summary>The store page on a phone; elsewhere there is no store, so the game's own rating dialog asks instead.</summary>
    public static void RateApp()
    {
        if (AppInfo.Instance is not { } app)
            return;
        switch (Platform)
        {
            case DevicePlatform.Android:
                Open(app, app.PLAYSTORE_LINK);
                break;
            case DevicePlatform.IPhone:
                Open(app, app.APPSTORE_LINK);
                break;
            default:
                GameServiceSet.Of(app.World).RatingPrompt?.RequestRating();
                break;
        }
    }

    public static void ShowMoreGames()
    {
        if (AppInfo.Instance is not { } app)
            return;
        app.World.Log.Debug($"more games: '{app.PLAYSTORE_HOMEPAGE}'");
        Open(app, app.PLAYSTORE_HOMEPAGE);
    }

    public static void OpenFacebookPage()
    {
        if (AppInfo.Instance is { } app)
            Open(app, app.FACEBOOK_LINK);
    }

    public static void OpenTwitterPage()
    {
        if (AppInfo.Instance is { } app)
            Open(app, app.TWITTER_LINK);
    }

    public static void ButtonClickSound()
    {
        if (SoundManager.Instance is { } sounds)
            sounds.PlaySound(sounds.button);
    }

    /// <summary>Stores the instant as round-trip text and makes it durable.</summary>
    public static void StoreTime(IKeyValueStore store, string ppkey, DateTime time)
    {
        store.SetString(ppkey, DateTimeText.Format(time));
        store.Flush();
    }

    /// <summary>The instant stored under the key; absent or unreadable text gives <paramref name="defaultTime"/>.</summary>
    public static DateTime GetTime(IKeyValueStore store, string ppkey, DateTime defaultTime) =>
        DateTimeText.TryParse(store.GetString(ppkey), out var time) ? time : defaultTime;

    // A link that is not set is not a link: nothing opens, rather than an empty browser window.
    private static void Open(AppInfo app, string link)
    {
        if (string.IsNullOrWhiteSpace(link))
        {
            app.World.Log.Debug("no address set for this link");
            return;
        }
        app.World.Services.LinkOpener?.Open(link);
    }
}
