using System.Globalization;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;

namespace Shoal.Game.Golf;

/// <summary>
/// Keeps a text at the coin balance: set when shown, then on every change. Coins earned count up, a coin
/// a step and never longer than <see cref="MaxCountTime"/>, so the player sees them arrive; coins spent
/// show at once.
/// </summary>
public sealed class CoinCounter : Component
{
    public const float CoinStep = 0.08f;
    public const float MaxCountTime = 0.6f;

    public Label? label;

    private int _shown;
    private int _target;
    private float _rate;
    private float _counted;

    protected override void OnEnable()
    {
        CoinManager.CoinsUpdated += CountTo;
        if (CoinManager.Instance is { } coins)
            ShowAtOnce(coins.Coins);
    }

    protected override void OnDisable()
    {
        CoinManager.CoinsUpdated -= CountTo;
        ShowAtOnce(_target);
    }

    protected override void Update()
    {
        if (_shown == _target)
            return;
        // Unscaled: a paused round still shows what it has earned.
        _counted += _rate * Time.UnscaledDeltaTime;
        var step = (int)_counted;
        if (step == 0)
            return;
        _counted -= step;
        Write(Math.Min(_target, _shown + step));
    }

    private void CountTo(int coins)
    {
        if (coins <= _shown)
        {
            ShowAtOnce(coins);
            return;
        }
        _target = coins;
        _rate = MathF.Max(1f / CoinStep, (coins - _shown) / MaxCountTime);
        // The first coin shows at once, with its sound.
        _counted = 0f;
        Write(_shown + 1);
    }

    private void ShowAtOnce(int coins)
    {
        _target = coins;
        Write(coins);
    }

    private void Write(int coins)
    {
        _shown = coins;
        if (label is not null)
            label.Text = coins.ToString(CultureInfo.InvariantCulture);
    }
}
