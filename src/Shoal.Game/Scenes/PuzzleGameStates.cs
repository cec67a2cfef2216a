using Shoal.Game.Puzzle.Levels;
using Shoal.Game.Shared.Progress;

namespace Shoal.Game.Scenes;

/// <summary>The puzzle level controller's game state, handed to the shared listeners that count level ends.</summary>
public sealed class PuzzleGameStates : IGameStateSource
{
    public event Action<GameState, GameState> Changed
    {
        add => LevelManager.GameStateChanged += value;
        remove => LevelManager.GameStateChanged -= value;
    }
}
