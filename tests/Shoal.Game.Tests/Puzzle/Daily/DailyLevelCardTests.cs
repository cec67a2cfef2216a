/*
 * Plays the daily scene twice, once past the target and once out of time, and checks what its
 * labels and its analytics say. The day is chosen on the world before the scene loads, so the card
 * can already show it after two frames. The score or the countdown is then forced, the run is
 * stepped until the end card is up, and the labels are read back by object name.
 */
using Shoal.Engine.UI;
using Shoal.Game.Puzzle.Daily;
using Shoal.Game.Puzzle.Flow;
using Shoal.Game.Puzzle.Levels;
using Shoal.Game.Puzzle.Panels;
using Shoal.Game.Scenes;
using Shoal.Game.Tests.Levels;

namespace Shoal.Game.Tests.Puzzle.Daily;

/// <summary>The daily's level card names the day and keeps the run's own figures, and its end is logged as the day's.</summary>
public sealed class DailyLevelCardTests
{
    private static readonly DateOnly ChristmasEve = new(2026, 12, 24);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_card_shows_the_day_and_the_runs_score_and_target_to_the_end(bool finished)
    {
        var analytics = new RecordingAnalytics();
        var run = new GameRun("MainMenu", seed: 3, analytics: analytics);
        DailyChoice.Choose(run.World, ChristmasEve);
        FreshSceneLoader.Load(run.World, DailySceneBuilder.SceneName);
        run.Step(2);
        run.Play();
        var target = LevelManager.TargetOf(1);
        Assert.Equal(("DAILY", "24 Dec"), (Label(run, LevelScreenBuilder.LevelCaptionName), Label(run, "LevelText")));

        run.Score = finished ? target + 360 : 1234;
        // Only the losing case cuts the countdown, to a hundredth of a second; the other ends
        // because its score is 360 over the target.
        if (!finished)
            run.Levels.countdown = 0.01f;
        // The extra second lets the celebration finish, so the end card is up before it is looked
        // for.
        run.Run(ShowPanels.CelebrationSeconds + 1f);

        var daily = run.World.Find("DailyRun")!.GetComponent<DailyRun>()!;
        Assert.True(GameRun.IsShown(daily.endCard));
        var points = finished ? target + 360 : 1234;
        Assert.Equal(("24 Dec", daily.Score.ToString(), points.ToString(), target.ToString()),
            (Label(run, "LevelText"), Label(run, "ScoreText"), Label(run, "GainedText"), Label(run, "TargetText")));
        var (name, entries) = Assert.Single(analytics.Events);
        Assert.Equal(LevelManager.AnalyticsEvent, name);
        // The log carries the day in year-month-day form, while the label shows "24 Dec".
        Assert.Contains(new KeyValuePair<string, object>("Daily", "2026-12-24"), entries);
    }

    private static string Label(GameRun run, string name) => run.World.Find(name)!.GetComponent<Label>()!.Text;
}
