/*
 * Checks when the game asks for a rating, counting prompts on a fixture whose clock is fixed at
 * Today. In game-based mode the stored count of games decides, and simulated seconds cover the
 * delay after a level end. In time-based mode the preset install and last-request times decide,
 * together with whether the prompt is allowed.
 */
using Shoal.Game.Shared.Progress;
using Vantry;

namespace Shoal.Game.Tests.Shared.Services;

public sealed class RatingRequesterTests
{
    private static readonly DateTime Today = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);

    [Fact]
    public void Game_based_asks_three_seconds_after_a_level_end_then_waits_for_ten_more_games()
    {
        // Eleven games are stored beforehand, so the next level end makes twelve and brings the
        // first request.
        using var fixture = Build(RequestMode.GameBased, store => store.SetInt(RatingRequester.GamesPlayedKey, 11));

        // The puzzle never enters Playing: its level end is the twelfth game.
        fixture.EndLevel();
        // 2.9 seconds is just short of the delay; the further 0.2 makes 3.1 and passes it.
        fixture.Run(2.9f);
        Assert.Equal(0, fixture.Rating.Requests);
        fixture.Run(0.2f);
        Assert.Equal(1, fixture.Rating.Requests);
        Assert.Equal(12, fixture.Store.GetInt(RatingRequester.LastRequestGamesPlayedKey));

        // Nine more level ends bring the count to 21, only nine past the request at 12, so no
        // second prompt comes. The round below makes 22, which is ten past it.
        for (var game = 13; game <= 21; game++)
            fixture.EndLevel();
        fixture.Run(3.1f);
        Assert.Equal(1, fixture.Rating.Requests);

        // A round that went through Playing counts once.
        fixture.Levels.SetGameState(GameState.Playing);
        fixture.EndLevel();
        fixture.Run(3.1f);
        Assert.Equal(22, fixture.Store.GetInt(RatingRequester.GamesPlayedKey));
        Assert.Equal(2, fixture.Rating.Requests);
    }

    /// <summary>
    /// Each pair of rows sits on both sides of the 14-day limit, for the install and then for the
    /// last request; the last row meets the day rule but has the prompt forbidden.
    /// </summary>
    public static TheoryData<int, int?, bool, bool> TimeCases => new()
    {
        // days since install, days since the last request (none), prompt allowed, asked
        { 14, null, true, true },
        { 13, null, true, false },
        { 30, 14, true, true },
        { 30, 13, true, false },
        { 30, null, false, false },
    };

    [Theory]
    [MemberData(nameof(TimeCases))]
    public void Time_based_needs_whole_days_since_install_and_since_the_last_request(int sinceInstall, int? sinceRequest, bool allowed, bool asked)
    {
        using var fixture = Build(RequestMode.TimeBased, store =>
        {
            // The extra minute puts the time just beyond the whole day: 13 days and one minute
            // must still count as 13, not 14.
            Utilities.StoreTime(store, RatingRequester.InstallTimeKey, Today.AddDays(-sinceInstall).AddMinutes(-1));
            if (sinceRequest is { } days)
                Utilities.StoreTime(store, RatingRequester.LastRequestTimeKey, Today.AddDays(-days).AddMinutes(-1));
        });
        fixture.Rating.Allowed = allowed;

        fixture.EndLevel();
        fixture.Run(3.1f);

        Assert.Equal(asked ? 1 : 0, fixture.Rating.Requests);
        if (asked)
            Assert.Equal(Today, Utilities.GetTime(fixture.Store, RatingRequester.LastRequestTimeKey, RatingRequester.DefaultTime));
    }

    [Fact]
    public void The_install_time_is_written_once()
    {
        using var fixture = Build(RequestMode.GameBased);
        Assert.Equal(Today, Utilities.GetTime(fixture.Store, RatingRequester.InstallTimeKey, RatingRequester.DefaultTime));

        using var later = Build(RequestMode.GameBased, store => Utilities.StoreTime(store, RatingRequester.InstallTimeKey, Today.AddDays(-3)));
        Assert.Equal(Today.AddDays(-3), Utilities.GetTime(later.Store, RatingRequester.InstallTimeKey, RatingRequester.DefaultTime));
    }

    private static ServiceFixture Build(RequestMode mode, Action<Engine.Storage.MemoryStore>? prepare = null) =>
        new(world => world.CreateObject("RatingRequester").AddComponent(new RatingRequester { requestMode = mode, now = () => Today }), prepare);
}
