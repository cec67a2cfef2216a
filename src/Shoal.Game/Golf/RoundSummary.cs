using System.Globalization;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Vantry;

namespace Shoal.Game.Golf;

/// <summary>The game-over card's line: how many holes this round holed against the best round.</summary>
public sealed class RoundSummary : Component
{
    public Label? label;

    private int _shownScore = -1;
    private int _shownBest = -1;

    // Shown as the round ends, so it is right from its first frame.
    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (label is null || ScoreManager.Instance is not { } scores)
            return;
        if (scores.Score == _shownScore && scores.HighScore == _shownBest)
            return;
        _shownScore = scores.Score;
        _shownBest = scores.HighScore;
        label.Text = string.Format(CultureInfo.InvariantCulture, "{0}   \u2022   Best {1}", Holes(_shownScore), _shownBest);
    }

    private static string Holes(int count) => count == 1 ? "1 hole" : count.ToString(CultureInfo.InvariantCulture) + " holes";
}
