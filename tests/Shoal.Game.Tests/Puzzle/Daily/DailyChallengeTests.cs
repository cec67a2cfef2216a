/*
 * Plays the daily challenge through the real menu and scenes, with an in-memory store in place of
 * saved files. It checks that the day alone decides the board, that a daily run leaves the normal
 * saved progress as it was, and that the result goes into a separate daily record. OpenDaily goes
 * straight to the scene for a chosen day, while the first full run enters through the menu card.
 * Board and Snapshot turn the layout and the stored progress into strings, so that a before and an
 * after can be compared whole.
 */
using System.Numerics;
using Shoal.Engine.Input;
using Shoal.Engine.Storage;
using Shoal.Engine.UI;
using Shoal.Game.Puzzle.Daily;
using Shoal.Game.Puzzle.Flow;
using Shoal.Game.Puzzle.Levels;
using Shoal.Game.Puzzle.Notifications;
using Shoal.Game.Puzzle.Panels;
using Shoal.Game.Scenes;
using Shoal.Game.Shared.Progress;
using Shoal.Game.Tests.Characters;

namespace Shoal.Game.Tests.Puzzle.Daily;

public sealed class DailyChallengeTests
{
    private static readonly DateOnly ChristmasEve = new(2026, 12, 24);

    [Fact]
    public void A_day_lays_out_the_same_board_whatever_the_random_source_held_and_the_next_day_another()
    {
        var first = BoardOf(ChristmasEve, seed: 1);

        Assert.Equal(first, BoardOf(ChristmasEve, seed: 987654));
        Assert.NotEqual(first, BoardOf(ChristmasEve.AddDays(1), seed: 1));
        // The turn of the year is tried as well, where day, month and year all change at once.
        Assert.NotEqual(BoardOf(new DateOnly(2026, 12, 31), seed: 1), BoardOf(new DateOnly(2027, 1, 1), seed: 1));
    }

    [Fact]
    public void A_finished_daily_from_the_menu_leaves_the_saved_progress_and_records_the_best_and_the_run_of_days()
    {
        var run = new GameRun("MainMenu", SavedProgress, seed: 5);
        // The clock is fixed before the menu settles, so the card opens this day and the record is
        // filed under it.
        run.World.Clock = new MovableClock { UtcNow = new DateTime(2026, 12, 24, 12, 0, 0, DateTimeKind.Utc) };
        // Taken before the daily starts, and compared both while the end card is up and after the
        // return to the menu.
        var saved = Snapshot(run.Store);
        run.Settle();

        run.Click(MainMenuSceneBuilder.PlayDailyName);
        run.Step(2);
        Assert.Equal(DailySceneBuilder.SceneName, run.Scene);
        Assert.Equal(1, run.Levels._levelNumber);
        Assert.Equal(LevelManager.TargetOf(1), run.Levels._levelMinValueToCross);
        Assert.Equal(LevelManager.TimeLimitOf(1), run.Levels._levelTimeToCross);
        // The daily starts from level 1 with five of each, although the saved game stands at level
        // 7 with 3 and 1.
        Assert.Equal((5, 5), (run.Levels.ruby, run.Levels.diamond));

        run.Play();
        TapFrontFish(run);
        Assert.True(run.Score > 0);
        // One tap proves that play scores; the score is then lifted past the target so that the
        // day is won without playing it out.
        run.Score = LevelManager.TargetOf(1) + 40;
        // The end card comes up only after the celebration, so the run waits a little longer than
        // that.
        run.Run(ShowPanels.CelebrationSeconds + 0.5f);

        var daily = run.World.Find("DailyRun")!.GetComponent<DailyRun>()!;
        Assert.True(GameRun.IsShown(daily.endCard));
        // The daily shows its own card, and the normal win panel must stay hidden.
        Assert.False(GameRun.IsShown(run.Panels.winPanel));
        Assert.Equal(DailyRun.FinishedTitle, daily.titleLabel!.Text);
        Assert.True(daily.Score > LevelManager.TargetOf(1) + 40, "the seconds left count into a finished day's score");
        Assert.Equal(saved, Snapshot(run.Store));

        run.Click("DailyMenuButton");
        run.Step(2);
        Assert.Equal(MainMenuSceneBuilder.SceneName, run.Scene);
        Assert.Equal(saved, Snapshot(run.Store));
        // A new record over the same store reads what was written there, not what the scene still
        // holds in memory.
        var record = new DailyRecord(run.Store);
        Assert.Equal(daily.Score, record.BestOf(ChristmasEve));
        Assert.Equal(1, record.StreakOn(ChristmasEve));
        Assert.Equal(DailySummary.Of(record, ChristmasEve), HintOf(run, MainMenuSceneBuilder.PlayDailyName));
        Assert.StartsWith("Best today", HintOf(run, MainMenuSceneBuilder.PlayDailyName));
    }

    [Fact]
    public void A_missed_daily_says_so_keeps_its_score_without_a_run_and_plays_the_same_board_again()
    {
        var run = OpenDaily(ChristmasEve, seed: 3);
        var board = Board(run);
        Assert.Contains("Daily challenge, 24 December", run.UI.GetComponent<NotificationController>()!.Notifications);
        run.Play();
        run.Score = 1234;
        // Leaves almost no time on the clock, so the level is lost within the next second.
        run.Levels.countdown = 0.01f;
        run.Run(1f);

        var daily = run.World.Find("DailyRun")!.GetComponent<DailyRun>()!;
        Assert.True(GameRun.IsShown(daily.endCard));
        Assert.False(GameRun.IsShown(run.Panels.losePanel));
        Assert.Equal(DailyRun.MissedTitle, daily.titleLabel!.Text);
        var record = new DailyRecord(run.Store);
        // A missed day still keeps its best score but adds nothing to the run of days.
        Assert.Equal((1234, 0), (record.BestOf(ChristmasEve), record.StreakOn(ChristmasEve)));

        run.Click("DailyAgainButton");
        run.Step(2);
        Assert.Equal(DailySceneBuilder.SceneName, run.Scene);
        // Playing again keeps the chosen day, and with it the board.
        Assert.Equal(board, Board(run));
    }

    [Fact]
    public void The_daily_end_card_is_played_from_the_keys_alone()
    {
        var run = OpenDaily(ChristmasEve, seed: 3);
        run.Play();
        run.Levels.countdown = 0.01f;
        run.Run(1f);
        var focus = run.World.Interface.Focus;

        var seen = new HashSet<string?>();
        // Four presses are enough to reach three buttons. The set ignores repeats, yet still fails
        // if the focus lands on anything else or on nothing.
        for (var i = 0; i < 4; i++)
        {
            run.PressKey(Key.Tab);
            seen.Add(focus.Focused?.GameObject.Name);
        }
        Assert.True(focus.IsRingShown);
        Assert.Equal(new HashSet<string?> { "DailyAgainButton", PanelsBuilder.WatchReplayName, "DailyMenuButton" }, seen);
        // This ends because the check above has shown that Tab reaches the menu button.
        while (focus.Focused?.GameObject.Name != "DailyMenuButton")
            run.PressKey(Key.Tab);
        run.PressKey(Key.Enter);
        run.Step(2);
        Assert.Equal(MainMenuSceneBuilder.SceneName, run.Scene);
    }

    /// <summary>
    /// Fills the store with a game well under way, so that a daily that wrote its own level or
    /// score over it would be noticed.
    /// </summary>
    private static void SavedProgress(MemoryStore store)
    {
        store.SetString(StoreKeys.Level, "7");
        store.SetString(StoreKeys.Score, "12345");
        store.SetString(StoreKeys.LastScoreRegistered, "11000");
        store.SetString(StoreKeys.LevelMinValueToCross, "7200");
        store.SetFloat(StoreKeys.LevelTimeToCross, 100.15f);
        store.SetInt(StoreKeys.Ruby, 3);
        store.SetInt(StoreKeys.Diamond, 1);
        store.SetString(StoreKeys.RubyFirstTime, "123");
    }

    private static string Snapshot(IKeyValueStore store) => string.Join(" ",
        new[] { StoreKeys.Level, StoreKeys.Score, StoreKeys.LastScoreRegistered, StoreKeys.LevelMinValueToCross, StoreKeys.LevelTimeToCross,
            StoreKeys.Ruby, StoreKeys.Diamond, StoreKeys.WordsFound, StoreKeys.SmashedBetween2And5 }
        .Select(key => key + "=" + store.GetString(key)));

    private static GameRun OpenDaily(DateOnly day, int seed)
    {
        var run = new GameRun("MainMenu", seed: seed);
        // The day has to be chosen before the scene loads, since the board is laid out from it.
        DailyChoice.Choose(run.World, day);
        FreshSceneLoader.Load(run.World, DailySceneBuilder.SceneName);
        run.Step(2);
        return run;
    }

    private static string BoardOf(DateOnly day, int seed) => Board(OpenDaily(day, seed));

    /// <summary>
    /// Writes the template's name and then one letter per tile in item order, with kind 0 as a and
    /// kind 2 as c. Two boards are equal only if the template and all kinds agree.
    /// </summary>
    private static string Board(GameRun run) =>
        run.Grid.cellItemPrefab!.Name + ":" + string.Concat(run.Grid.items.Select(t => (char)('a' + t.GetTileType())));

    // Through the camera's ray, as a player's click: the middle fish of the line facing the player.
    private static void TapFrontFish(GameRun run)
    {
        var tile = run.Grid.lineList[0].items[2];
        var screen = run.Camera.WorldToScreenPoint(tile.Transform.Position);
        run.Tap(new Vector2(screen.X, screen.Y));
    }

    /// <summary>
    /// Children without a label come through as null, hence the null check. Single throws unless
    /// the card has exactly one label named Hint.
    /// </summary>
    private static string HintOf(GameRun run, string card) =>
        run.World.Find(card)!.Transform.Children.Select(c => c.GameObject.GetComponent<Label>()).Single(l => l?.GameObject.Name == "Hint")!.Text;
}
