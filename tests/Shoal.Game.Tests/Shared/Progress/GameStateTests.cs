/*
 * Checks that LevelManager raises GameStateChanged with the new state first and the old one
 * second, and only for a write that changes the state.
 */
using Shoal.Engine.Scenes;
using Shoal.Game.Puzzle.Levels;
using Shoal.Game.Shared.Progress;

namespace Shoal.Game.Tests.Shared.Progress;

public sealed class GameStateTests
{
    [Fact]
    public void Writing_a_state_announces_new_and_old_only_when_it_changes()
    {
        var levels = new World().CreateObject("LevelManager").AddComponent<LevelManager>();
        var changes = new List<(GameState New, GameState Old)>();
        void OnChange(GameState now, GameState old) => changes.Add((now, old));
        LevelManager.GameStateChanged += OnChange;
        try
        {
            // Four writes give two events: the manager already stands at Prepare, and the second
            // Halt repeats the first.
            levels.SetGameState(GameState.Prepare);
            levels.SetGameState(GameState.Halt);
            levels.SetGameState(GameState.Halt);
            levels.SetGameState(GameState.GameOver);
        }
        finally
        {
            // The event belongs to the type, not to this manager, so the handler is detached even
            // if a write throws.
            LevelManager.GameStateChanged -= OnChange;
        }

        Assert.Equal([(GameState.Halt, GameState.Prepare), (GameState.GameOver, GameState.Halt)], changes);
        Assert.Equal(GameState.GameOver, levels.GameState);
    }
}
