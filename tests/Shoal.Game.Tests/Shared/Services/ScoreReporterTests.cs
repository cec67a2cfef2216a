/*
 * Checks the traffic between the stored score and level and the two leaderboards. Cleared groups
 * and level ends send the stored values out; signing in brings the player's board values back into
 * the store. The store keeps both as text while the boards use whole numbers, so the tests compare
 * "4200" with 4200.
 */
using Shoal.Game.Shared.Progress;
using Vantry;

namespace Shoal.Game.Tests.Shared.Services;

public sealed class ScoreReporterTests
{
    [Fact]
    public void The_stored_score_and_level_are_reported_after_every_cleared_group_and_level_end()
    {
        using var fixture = Build(store =>
        {
            store.SetString(StoreKeys.Score, "4200");
            store.SetString(StoreKeys.Level, "7");
        });

        fixture.ClearGroup();
        fixture.EndLevel();
        fixture.Levels.SetGameState(GameState.Playing);

        // Two pairs are expected, one from the cleared group and one from the level end, score
        // before level; going back to Playing adds none.
        Assert.Equal([(4200L, "High Score"), (7L, "Highest Level"), (4200L, "High Score"), (7L, "Highest Level")], fixture.Leaderboards.Reports);
    }

    [Fact]
    public void Signing_in_on_a_fresh_install_brings_the_score_and_level_back_from_the_leaderboards()
    {
        using var fixture = Build();
        Assert.Equal("0", fixture.Store.GetString(StoreKeys.Score));
        fixture.Leaderboards.PlayerScores["High Score"] = 98000;
        fixture.Leaderboards.PlayerScores["Highest Level"] = 12;

        fixture.Leaderboards.SignIn();

        Assert.Equal("98000", fixture.Store.GetString(StoreKeys.Score));
        Assert.Equal("12", fixture.Store.GetString(StoreKeys.Level));
    }

    [Fact]
    public void A_board_without_a_score_for_the_player_leaves_the_store_alone()
    {
        // Only the level board gets a player score here, so the stored 300 must survive while the
        // level becomes 3.
        using var fixture = Build(store => store.SetString(StoreKeys.Score, "300"));
        fixture.Leaderboards.PlayerScores["Highest Level"] = 3;

        fixture.Leaderboards.SignIn();

        Assert.Equal("300", fixture.Store.GetString(StoreKeys.Score));
        Assert.Equal("3", fixture.Store.GetString(StoreKeys.Level));
    }

    [Fact]
    public void A_disabled_reporter_neither_reports_nor_restores()
    {
        using var fixture = Build();
        // Set after the reporter is built, so the flag has to work on one already in the world.
        ScoreReporter.Instance!.disable = true;
        fixture.Leaderboards.PlayerScores["High Score"] = 5;

        fixture.EndLevel();
        fixture.Leaderboards.SignIn();

        Assert.Empty(fixture.Leaderboards.Reports);
        Assert.Equal("0", fixture.Store.GetString(StoreKeys.Score));
    }

    private static ServiceFixture Build(Action<Engine.Storage.MemoryStore>? prepare = null) =>
        new(world => world.CreateObject("ScoreReporter").AddComponent<ScoreReporter>(), prepare);
}
