using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.Progress;

namespace Shoal.Game.UI;

/// <summary>Shows the running score on a label, rewriting the text only when the score changes.</summary>
public sealed class ScoreLabel : Component
{
    public HighScore? highScore;
    public Label? label;
    public string prefix = "Score ";

    private int _shown = int.MinValue;

    protected override void Update()
    {
        if (highScore is null || label is null || highScore.Score == _shown)
            return;
        _shown = highScore.Score;
        label.Text = prefix + _shown.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
