namespace Shoal.Game.Shared.Progress;

/// <summary>One game's state changes, as (new state, old state), for a shared listener that must not name that game.</summary>
public interface IGameStateSource
{
    event Action<GameState, GameState> Changed;
}
