/*
 * Checks the shared helpers for rating the app, opening links and storing times. The link and
 * rating services of a fresh world are replaced by recorders, so the tests see which address or
 * dialog was requested without opening anything. An app info component added to that world
 * supplies the ids from which the links are built.
 */
using Shoal.Engine.Scenes;
using Shoal.Engine.Services;
using Shoal.Engine.Storage;
using Shoal.Game.Shared.Services;
using Vantry;

namespace Shoal.Game.Tests.Shared.Services;

/// <summary>
/// The platform is static and shared by the whole process; tests in one collection do not run in
/// parallel, so they cannot change it under each other.
/// </summary>
[Collection(ProcessWideCollection.Name)]
public sealed class UtilitiesTests : IDisposable
{
    private readonly World _world = new();
    private readonly RecordingLinks _links = new();
    private readonly RecordingRatingPrompt _rating = new();

    public UtilitiesTests()
    {
        _world.Services.LinkOpener = _links;
        GameServiceSet.Of(_world).RatingPrompt = _rating;
    }

    /// <summary>
    /// Puts the static platform back, or a phone chosen by one case would carry over to later
    /// tests.
    /// </summary>
    public void Dispose() => Utilities.Platform = DevicePlatform.Other;

    [Theory]
    [InlineData(DevicePlatform.Android, "market://details?id=org.shoal.game", 0)]
    [InlineData(DevicePlatform.IPhone, "itms-apps://itunes.apple.com/app/id123", 0)]
    [InlineData(DevicePlatform.Other, null, 1)]
    public void Rating_opens_the_store_page_on_a_phone_and_the_games_own_dialog_elsewhere(DevicePlatform platform, string? link, int dialogs)
    {
        // Both ids are set in every case, so the platform alone decides: Android uses the bundle
        // id, the iPhone the store id.
        AddAppInfo(new AppInfo { BUNDLE_ID = "org.shoal.game", APPSTORE_ID = "123" });
        Utilities.Platform = platform;

        Utilities.RateApp();

        Assert.Equal(link is null ? [] : [link], _links.Opened);
        Assert.Equal(dialogs, _rating.Requests);
    }

    [Fact]
    public void A_link_whose_id_is_not_set_stays_empty_and_opens_nothing()
    {
        // Only this name is filled in, so of the three calls below just one may reach the link
        // opener.
        var app = AddAppInfo(new AppInfo { TWITTER_NAME = "shoalgame" });

        Utilities.OpenFacebookPage();
        Utilities.ShowMoreGames();
        Utilities.OpenTwitterPage();

        Assert.Equal("", app.FACEBOOK_LINK);
        Assert.Equal(["https://x.com/shoalgame"], _links.Opened);
    }

    [Fact]
    public void A_stored_time_reads_back_as_the_same_instant_and_unreadable_text_as_the_default()
    {
        var store = new MemoryStore();
        // Milliseconds and 1234 extra ticks are included because the comparison is exact to the
        // tick: a format that rounds would fail.
        var time = new DateTime(2026, 3, 4, 5, 6, 7, 890, DateTimeKind.Local).AddTicks(1234);

        Utilities.StoreTime(store, "T", time);
        store.SetString("Broken", "yesterday");

        Assert.Equal(time, Utilities.GetTime(store, "T", DateTime.MinValue));
        Assert.Equal(DateTime.MinValue, Utilities.GetTime(store, "Broken", DateTime.MinValue));
        Assert.Equal(DateTime.MinValue, Utilities.GetTime(store, "Absent", DateTime.MinValue));
    }

    private AppInfo AddAppInfo(AppInfo app)
    {
        _world.CreateObject("AppInfo").AddComponent(app);
        return app;
    }

    private sealed class RecordingLinks : ILinkOpener
    {
        public List<string> Opened { get; } = new();

        /// <summary>
        /// Reports success without opening anything.
        /// </summary>
        public bool Open(string url)
        {
            Opened.Add(url);
            return true;
        }
    }
}
