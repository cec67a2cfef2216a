using Shoal.Engine.Scenes;
using Vantry;

namespace Shoal.Game.Golf;

/// <summary>
/// Play pays: a coin for each hole holed, five for a hole in one, paid as the ball drops with the coin
/// sound and a small "+N" by the coin box. The round's tally says each hole once, so each pays once.
/// </summary>
public sealed class HoleCoins : Component
{
    public const int PerHole = 1;
    public const int PerHoleInOne = 5;

    public CoinGainPop? pop;

    private RoundTally? _tally;

    public static int CoinsFor(HoleResult hole) => hole.IsHoleInOne ? PerHoleInOne : PerHole;

    // At start-up: the round controller of this scene is made before the screens.
    protected override void Start()
    {
        if (GameManager.Instance is not { } round || round.World != World)
            return;
        _tally = round.Tally;
        _tally.Holed += Pay;
    }

    protected override void OnDestroy()
    {
        if (_tally is not null)
            _tally.Holed -= Pay;
    }

    private void Pay(HoleResult hole)
    {
        if (CoinManager.Instance is not { } coins || coins.World != World)
            return;
        var amount = CoinsFor(hole);
        coins.AddCoins(amount);
        if (SoundManager.Instance is { } sounds)
            sounds.PlaySound(sounds.coin);
        pop?.Show(amount);
    }
}
