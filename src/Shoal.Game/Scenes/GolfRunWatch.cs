/*
 * Gives a replay checker the state of a golf round by reading the world's GameManager on demand.
 * Check and FinalScore look the instance up afresh through Round, while a state change to GameOver
 * reports the end through Ended. Dispose takes the handler off the event again.
 */
using System.Numerics;
using Shoal.Engine.Replays;
using Shoal.Engine.Scenes;
using Shoal.Game.Golf;
using Shoal.Game.Shared.Progress;
using Shoal.Game.Shared.Replays;

namespace Shoal.Game.Scenes;

/// <summary>Watches a golf round: its holes, where the ball is, and the round's end.</summary>
public sealed class GolfRunWatch : RunWatch
{
    private readonly World _world;
    private readonly Action<GameState, GameState> _onStateChanged;

    public GolfRunWatch(World world)
    {
        _world = world;
        _onStateChanged = OnStateChanged;
        // Dispose makes this same world current before unsubscribing, so adding and removing the
        // handler must stay paired.
        using (world.MakeCurrent())
            GameManager.GameStateChanged += _onStateChanged;
    }

    public override ReplayCheck Check()
    {
        var round = Round;
        // Null while there is no round or player, and once the player is destroyed.
        Vector2? ball = round?.playerController is { IsDestroyed: false } player
            ? new Vector2(player.Transform.Position.X, player.Transform.Position.Y)
            : null;
        return new ReplayCheck(round?.Tally.Holes ?? 0, Ends, ball);
    }

    public override int FinalScore => Round?.Tally.Holes ?? 0;

    public override void Dispose()
    {
        using (_world.MakeCurrent())
            GameManager.GameStateChanged -= _onStateChanged;
        base.Dispose();
    }

    private GameManager? Round
    {
        get
        {
            using (_world.MakeCurrent())
                return GameManager.Instance;
        }
    }

    private void OnStateChanged(GameState now, GameState before)
    {
        if (now == GameState.GameOver)
            Ended("over");
    }
}
