/*
 * Builds two GameRuns in each test and switches between them, checking which run the type-level
 * members answer for. Building or stepping a run makes it the current one, and Instance,
 * isRestart, State and the event handlers then belong to it. References taken earlier still reach
 * the other run's objects.
 */
using Shoal.Game.Golf;
using Shoal.Game.Puzzle.Levels;
using Shoal.Game.Shared.Progress;
using Vantry;

namespace Shoal.Game.Tests.Shared.Progress;

/// <summary>Two games in one process, stepped in turn as two tests at once would be, never meet.</summary>
public sealed class WorldStateTests
{
    [Fact]
    public void Two_golf_rounds_keep_their_own_controllers_scores_handlers_and_restart()
    {
        var first = new GameRun("Main");
        var firstRound = GameManager.Instance!;
        var firstStates = new List<GameState>();
        GameManager.GameStateChanged += (now, _) => firstStates.Add(now);
        GameManager.isRestart = true;

        var second = new GameRun("Main");
        var secondRound = GameManager.Instance!;
        Assert.NotSame(firstRound, secondRound);
        // The flag was set while the first run was current, so the second reads its own, still
        // false.
        Assert.False(GameManager.isRestart);
        second.Click("PlayButton");
        ScoreManager.Instance!.AddScore(3);

        first.Step();
        Assert.Same(firstRound, GameManager.Instance);
        Assert.True(GameManager.isRestart);
        Assert.Equal(0, ScoreManager.Instance!.Score);
        // The second round's move to Playing never reached this handler, which was attached under
        // the first run.
        Assert.Empty(firstStates);
        Assert.Equal(GameState.Playing, secondRound.GameState);
    }

    [Fact]
    public void Two_puzzles_keep_their_own_level_flow_and_shared_instances()
    {
        var first = new GameRun();
        first.Play();
        var firstApp = AppInfo.Instance;
        Assert.NotNull(firstApp);

        var second = new GameRun();
        Assert.NotEqual(LevelManager.GameStateZumbra.INGAME, GameRun.State);
        Assert.NotSame(firstApp, AppInfo.Instance);

        first.Step();
        Assert.Equal(LevelManager.GameStateZumbra.INGAME, GameRun.State);
        Assert.Same(firstApp, AppInfo.Instance);
        // Stepping back shows that the second puzzle was not pulled into play by the first.
        second.Step();
        Assert.NotEqual(LevelManager.GameStateZumbra.INGAME, GameRun.State);
    }
}
