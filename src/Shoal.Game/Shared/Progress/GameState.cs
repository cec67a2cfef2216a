
namespace Shoal.Game.Shared.Progress;

/// <summary>The game state shared by the puzzle's level controller and the golf round controller.</summary>
public enum GameState
{
    Prepare = 0,
    Playing = 1,
    Paused = 2,
    PreGameOver = 3,
    GameOver = 4,
    Halt = 5,
}
