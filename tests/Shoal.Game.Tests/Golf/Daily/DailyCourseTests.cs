using System.Numerics;
using Shoal.Engine.UI;
using Shoal.Game.Golf;
using Shoal.Game.Golf.Daily;
using Shoal.Game.Scenes;
using Shoal.Game.Shared.Services;
using Vantry;

namespace Shoal.Game.Tests.Golf.Daily;

/// <summary>The daily course in the real golf scene: one course a day whatever else ran, and a round that pays but leaves the endless records.</summary>
public sealed class DailyCourseTests
{
    private const int HolesCompared = 3;

    [Fact]
    public void A_day_lays_out_the_same_terrain_and_wind_in_fresh_worlds_whatever_ran_before_and_the_next_day_differs()
    {
        // One world plays the endless course first, with its own seed and a stroke; the other opens the day at once.
        var busy = new GolfPlay(new GameRun("Main", seed: 3));
        busy.Run.Click("PlayButton");
        Assert.True(busy.AtRest());
        busy.Strike(new Vector2(-90f, 30f));
        Assert.True(busy.AtRest());
        var firstPlay = DailyCourse.Open(busy.Run, DailyCourse.Day);
        var firstTheme = Theme(firstPlay);
        var first = DailyCourse.FirstHoles(firstPlay, HolesCompared);
        var secondPlay = DailyCourse.InFreshWorld(DailyCourse.Day, seed: 991);
        var secondTheme = Theme(secondPlay);
        var second = DailyCourse.FirstHoles(secondPlay, HolesCompared);
        var nextDay = DailyCourse.FirstHoles(DailyCourse.InFreshWorld(DailyCourse.Day.AddDays(1)), 1);

        for (var hole = 0; hole < HolesCompared; hole++)
        {
            Assert.Equal(first[hole].Ground, second[hole].Ground);
            Assert.Equal(first[hole].Wind, second[hole].Wind);
        }
        Assert.NotEqual(first[0].Ground, nextDay[0].Ground);
        // The day's sky and ground too, whatever the worlds' own draws.
        Assert.Equal(firstTheme, secondTheme);
        Assert.Equal(firstTheme, Theme(DailyCourse.InFreshWorld(DailyCourse.Day, seed: 12)));
        Assert.NotEqual(DailyGolfRecord.SeedOf(DailyCourse.Day), Shoal.Game.Puzzle.Daily.DailySeed.Of(DailyCourse.Day));
    }

    private static int Theme(GolfPlay play) => play.Run.World.FindObjectOfType<BackgroundGenerator>()!.rand;

    [Fact]
    public void A_daily_round_pays_its_coins_keeps_the_day_and_leaves_the_endless_records_alone()
    {
        var play = DailyCourse.InFreshWorld(DailyCourse.Day, prepare: store =>
        {
            store.SetString(ScoreManager.KeylessBestKey, "9");
            store.SetString(ScoreManager.KeylessKey, "40");
            store.SetInt(GolfStoreKeys.HolesInOne, 2);
            store.SetInt(GolfStoreKeys.Coins, 10);
        });
        var store = play.Run.Store;
        // The endless start screen the run opened on told the boards its figures; the daily round must add nothing to them.
        string[] records = [.. GolfRecordNames.Achievements.Select(static name => StoreAchievements.KeyPrefix + name),
            .. new[] { GolfRecordNames.BestRound, GolfRecordNames.HolesInAll, GolfRecordNames.HolesInOne }.Select(static board => StoreLeaderboards.KeyPrefix + board)];
        string RecordsNow() => string.Join("|", records.Select(key => key + "=" + store.GetString(key, "-")));
        var before = RecordsNow();

        // A hole in one pays five, a hole holed in two pays one.
        play.Strike(new Vector2(-30f, 10f));
        DailyCourse.HoleByDrop(play);
        play.Strike(new Vector2(-30f, 10f));
        Assert.True(play.AtRest());
        play.Strike(new Vector2(-30f, 10f));
        DailyCourse.HoleByDrop(play);
        Assert.Equal(10 + HoleCoins.PerHoleInOne + HoleCoins.PerHole, store.GetInt(GolfStoreKeys.Coins));
        Assert.Equal(2, ScoreManager.Instance!.Score);
        DailyCourse.PlayOut(play);

        Assert.Equal("9", store.GetString(ScoreManager.KeylessBestKey));
        Assert.Equal("40", store.GetString(ScoreManager.KeylessKey));
        Assert.Equal(2, store.GetInt(GolfStoreKeys.HolesInOne));
        Assert.Equal(10 + HoleCoins.PerHoleInOne + HoleCoins.PerHole, store.GetInt(GolfStoreKeys.Coins));
        // The hole in one and the first hole would each have earned an achievement on the endless course.
        Assert.Equal(before, RecordsNow());
        var record = new DailyGolfRecord(store);
        Assert.Equal(2, record.BestOf(DailyCourse.Day));
        Assert.Equal(1, record.StreakOn(DailyCourse.Day));
        Assert.True(play.StepUntil(() => GameRun.IsShown(play.Run.World.Find("RestartButton")), 1.5f));
        Assert.Equal("2 holes  \u2022  Today's best 2  \u2022  1 day in a row",
            play.Run.World.Find(GolfScreensBuilder.RoundSummaryName)!.GetComponent<Label>()!.Text);

        // Back on the endless course, its best is the saved one, and its start screen tells of the day and plays it straight away.
        var world = play.Run.World;
        Assert.True(world.LoadSceneNow(GolfSceneBuilder.SceneName));
        play.Run.Step();
        Assert.Equal(9, ScoreManager.Instance!.HighScore);
        Assert.Equal("Today's best 2  \u2022  1 day in a row", world.Find(GolfScreensBuilder.DailyCourseLineName)!.GetComponent<Label>()!.Text);
        play.Run.Click(GolfScreensBuilder.DailyCourseButtonName);
        Assert.True(play.StepUntil(() => world.Scenes.ActiveSceneName == Shoal.Game.Shared.Flow.SceneNames.DailyGolf
            && play.Round.GameState == Shoal.Game.Shared.Progress.GameState.Playing, 1f));
        Assert.Equal(2, ScoreManager.Instance!.HighScore);
    }

    [Fact]
    public void Another_day_played_from_the_command_line_keeps_its_best_but_does_not_make_the_run()
    {
        var play = DailyCourse.InFreshWorld(DailyCourse.Day.AddDays(-3), today: DailyCourse.Day);
        play.Ball.hitcount = 1;
        DailyCourse.PlayOut(play);

        var record = new DailyGolfRecord(play.Run.Store);
        Assert.True(record.WasPlayed(DailyCourse.Day.AddDays(-3)));
        Assert.Equal(0, record.StreakOn(DailyCourse.Day.AddDays(-3)));
    }
}
