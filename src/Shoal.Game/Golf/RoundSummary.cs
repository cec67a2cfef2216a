using System.Globalization;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Vantry;

namespace Shoal.Game.Golf;

/// <summary>The game-over card's line: this round's holes, the best round and the holes of every round together.</summary>
public sealed class RoundSummary : Component
{
    public Label? label;

    private (int Score, int Best, int Total) _shown = (-1, -1, -1);

    // Shown as the round ends, so it is right from its first frame.
    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (label is null || ScoreManager.Instance is not { } scores)
            return;
        var figures = (scores.Score, scores.HighScore, scores.Total);
        if (figures == _shown)
            return;
        _shown = figures;
        label.Text = string.Format(CultureInfo.InvariantCulture, "{0}   \u2022   Best {1}   \u2022   {2} in all", Holes(figures.Score), figures.HighScore,
            figures.Total);
    }

    private static string Holes(int count) => count == 1 ? "1 hole" : count.ToString(CultureInfo.InvariantCulture) + " holes";
}
