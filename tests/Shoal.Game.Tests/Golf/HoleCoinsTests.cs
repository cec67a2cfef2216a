using System.Numerics;
using Shoal.Engine.UI;
using Shoal.Game.Golf;
using Shoal.Game.Scenes;
using Vantry;

namespace Shoal.Game.Tests.Golf;

/// <summary>Coins earned by play, in the real golf scene: the ball struck through the pointer and dropped into the cup.</summary>
public sealed class HoleCoinsTests
{
    private readonly GameRun _run;
    private readonly GolfPlay _play;

    public HoleCoinsTests()
    {
        _run = new GameRun("Main");
        _play = new GolfPlay(_run);
    }

    private Label CoinText => _run.World.Find(GolfScreensBuilder.CoinTextName)!.GetComponent<Label>()!;
    private CoinGainPop Pop => _run.World.FindObjectOfType<HoleCoins>()!.pop!;

    [Theory]
    [InlineData(1, false, HoleCoins.PerHoleInOne)]
    [InlineData(2, false, HoleCoins.PerHole)]
    [InlineData(1, true, HoleCoins.PerHoleInOne)]
    public void A_hole_pays_its_coins_once_with_the_coin_sound_and_a_gain_by_the_coin_box(int strikes, bool reducedMotion, int coins)
    {
        _run.World.Interface.ReducedMotion = reducedMotion;
        _run.Click("PlayButton");
        Assert.True(_play.AtRest());
        for (var i = 0; i < strikes; i++)
        {
            _play.Strike(new Vector2(-30f, 10f));
            Assert.True(_play.AtRest());
        }
        var coinSound = SoundManager.Instance!.coin.clip;
        Assert.NotNull(coinSound);
        Assert.Equal(0, _run.Count(coinSound));
        Assert.False(Pop.GameObject.ActiveSelf);

        _play.DropIntoCup();
        Assert.True(_play.StepUntil(() => _play.Round.Tally.Holes == 1, 4f));

        // As the ball drops: the coins, their sound, the first coin in the box and the gain beside it.
        Assert.Equal(coins, CoinManager.Instance!.Coins);
        Assert.Equal(coins, _run.Store.GetInt(GolfStoreKeys.Coins));
        Assert.Equal(1, _run.Count(coinSound));
        Assert.Equal("1", CoinText.Text);
        Assert.Equal("+" + coins, Pop.label!.Text);
        Assert.True(Pop.GameObject.ActiveSelf && Pop.label.Alpha > 0f);
        var shownAt = Pop.label.Offset;

        // The box counts up to the balance while the gain drifts up, or stays put with reduced motion.
        _run.Step(10);
        Assert.Equal(reducedMotion, Pop.label.Offset == shownAt);
        Assert.True(Pop.label.Offset.Y <= shownAt.Y);
        _run.Run(CoinCounter.MaxCountTime + CoinGainPop.Duration);
        Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), CoinText.Text);
        Assert.False(Pop.IsShowing);
        Assert.False(Pop.GameObject.ActiveSelf);

        // The ball lies in the cup through the pan: the hole has paid and pays no more.
        _run.Run(_play.Round.smoothTime + 2f);
        Assert.Equal(1, _play.Round.Tally.Holes);
        Assert.Equal(coins, CoinManager.Instance.Coins);
        Assert.Equal(1, _run.Count(coinSound));
    }
}
