using Shoal.Engine.UI;
using Shoal.Game.Puzzle.Levels;
using Shoal.Game.Shared.Services;

namespace Shoal.Game.Puzzle.Panels;

/// <summary>Keeps the rating question and the promotion cards off a level's end until its figures are final.</summary>
public sealed partial class ShowPanels : IHoldsServiceCards
{
    /// <summary>How long the score stays in view after the time bonus, before a waiting card may cover it.</summary>
    public const float FinalFiguresSeconds = 1f;

    // Game time, like the bonus's own wait, so a paused clock holds both.
    private double _winFiguresFinalAt;

    /// <summary>
    /// From the win or loss until the celebration is over and the win panel has counted its bonus in (or the
    /// lose panel has popped in); closing the panel sooner lets the cards through at once.
    /// </summary>
    public bool HoldsServiceCards =>
        LevelManager._gameStateZumbra is LevelManager.GameStateZumbra.WIN or LevelManager.GameStateZumbra.LOSE
        || IsInvoking(ParticleInsta)
        || (IsShown(winPanel) && Time.TimeAsDouble < _winFiguresFinalAt)
        || (IsShown(losePanel) && losePanel!.GetComponent<UiTransition>() is { IsOpen: false });

    private void HoldServiceCardsUntilFiguresFinal() =>
        _winFiguresFinalAt = Time.TimeAsDouble + TimeBonusDelaySeconds + FinalFiguresSeconds;
}
