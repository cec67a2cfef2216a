using Shoal.Engine.Scenes;

namespace Shoal.Game.Progress;

/// <summary>
/// The level controller of a puzzle scene, on the object named "LevelManager". Holds the game state
/// with its change event, the puzzle's one level-flow state and the level's pause flag.
/// </summary>
public sealed class LevelManager : Component
{
    public enum GameStateZumbra
    {
        WIN = 0,
        LOSE = 1,
        NOTIFICATION = 2,
        INGAME = 3,
        DEFAULT = 5,
    }

    /// <summary>The level flow of the whole program: one value, shared by every puzzle component.</summary>
    public static GameStateZumbra _gameStateZumbra = GameStateZumbra.DEFAULT;

    /// <summary>Raised with (new state, old state); starts with a handler that does nothing, so raising never fails.</summary>
    public static event Action<GameState, GameState> GameStateChanged = static delegate { };

    public GameState _gameState = GameState.Prepare;
    public bool _paused;

    public GameState GameState
    {
        get => _gameState;
        private set
        {
            if (value == _gameState)
                return;
            var old = _gameState;
            _gameState = value;
            GameStateChanged(value, old);
        }
    }

    public void SetGameState(GameState state) => GameState = state;
}
