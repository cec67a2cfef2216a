using System.Globalization;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;

namespace Shoal.Game.Golf;

/// <summary>Keeps a text at the coin balance: set when shown, then on every change.</summary>
public sealed class CoinCounter : Component
{
    public Label? label;

    protected override void OnEnable()
    {
        CoinManager.CoinsUpdated += Show;
        if (CoinManager.Instance is { } coins)
            Show(coins.Coins);
    }

    protected override void OnDisable() => CoinManager.CoinsUpdated -= Show;

    private void Show(int coins)
    {
        if (label is not null)
            label.Text = coins.ToString(CultureInfo.InvariantCulture);
    }
}
