using Shoal.Engine.Scenes;

namespace Vantry;

/// <summary>
/// The game's name and its store and social addresses. A link whose id is not set stays empty, so no
/// button leads the player to a half address; the desktop game has no store page and no social pages yet.
/// </summary>
public sealed class AppInfo : Component
{
    private static readonly SharedInstance<AppInfo> Shared = new();

    public static AppInfo? Instance => Shared.Current;

    public string APP_NAME = "Shoal";
    public string APPSTORE_ID = "";
    public string BUNDLE_ID = "";
    public string APPSTORE_LINK = "itms-apps://itunes.apple.com/app/id";
    public string PLAYSTORE_LINK = "market://details?id=";
    public string APPSTORE_SHARE_LINK = "https://apps.apple.com/app/id";
    public string PLAYSTORE_SHARE_LINK = "https://play.google.com/store/apps/details?id=";
    public string APPSTORE_HOMEPAGE = "";
    public string PLAYSTORE_HOMEPAGE = "";
    public string FACEBOOK_ID = "";
    public string TWITTER_NAME = "";
    public string SUPPORT_EMAIL = "";
    public string FACEBOOK_LINK = "https://www.facebook.com/";
    public string TWITTER_LINK = "https://x.com/";

    protected override void Awake()
    {
        if (!Shared.Claim(this))
            return;
        APPSTORE_LINK = Complete(APPSTORE_LINK, APPSTORE_ID);
        PLAYSTORE_LINK = Complete(PLAYSTORE_LINK, BUNDLE_ID);
        APPSTORE_SHARE_LINK = Complete(APPSTORE_SHARE_LINK, APPSTORE_ID);
        PLAYSTORE_SHARE_LINK = Complete(PLAYSTORE_SHARE_LINK, BUNDLE_ID);
        FACEBOOK_LINK = Complete(FACEBOOK_LINK, FACEBOOK_ID);
        TWITTER_LINK = Complete(TWITTER_LINK, TWITTER_NAME);
    }

    protected override void OnDestroy()
    {
        Shared.Release(this);
    }

    /// <summary>The prefix with the id appended; empty while the id is not set.</summary>
    public static string Complete(string prefix, string id) => string.IsNullOrWhiteSpace(id) ? "" : prefix + id;
}
