using Shoal.Engine.Scenes;
using Shoal.Game.Shared.Analytics;
using Shoal.Game.Shared.Progress;

namespace Shoal.Game.Golf;

/// <summary>Writes each round's end to the analytics log with its holes, as a level's end is written.</summary>
public sealed class RoundLog : Component
{
    public IAnalytics analytics = NoAnalytics.Instance;

    protected override void OnEnable() => GameManager.GameStateChanged += OnGameStateChanged;

    protected override void OnDisable() => GameManager.GameStateChanged -= OnGameStateChanged;

    private void OnGameStateChanged(GameState newState, GameState oldState)
    {
        if (newState != GameState.GameOver || GameManager.Instance is not { } round)
            return;
        analytics.CustomEvent(AnalyticsLine.GolfRoundEvent, [new("Holes", round.Tally.Holes)]);
    }
}
