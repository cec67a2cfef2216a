using Shoal.Engine.Scenes;
using Vantry;

namespace Shoal.Game.Golf;

/// <summary>The golf coin balance, kept in the store. One lives across scene loads; a later copy removes itself.</summary>
public sealed class CoinManager : Component
{
    private static readonly SharedInstance<CoinManager> Shared = new();

    public static CoinManager? Instance => Shared.Current;

    /// <summary>Raised with the new balance after every change.</summary>
    public static event Action<int> CoinsUpdated
    {
        add => CoinsUpdatedHandlers.Add(value);
        remove => CoinsUpdatedHandlers.Remove(value);
    }

    private static readonly WorldEvent<Action<int>> CoinsUpdatedHandlers = new();

    public int initialCoins;

    public int Coins { get; private set; }

    protected override void Awake()
    {
        if (!Shared.Claim(this))
            return;
        // Read here as well as at start-up, so screens built in the same load see the balance in their first frame.
        Reset();
    }

    protected override void Start()
    {
        if (Instance == this)
            Reset();
    }

    protected override void OnDestroy()
    {
        Shared.Release(this);
    }

    public void Reset() => Coins = World.Store.GetInt(GolfStoreKeys.Coins, initialCoins);

    public void AddCoins(int amount) => Change(amount);

    /// <summary>Takes no notice of the balance: the caller checks that it suffices.</summary>
    public void RemoveCoins(int amount) => Change(-amount);

    private void Change(int amount)
    {
        Coins += amount;
        World.Store.SetInt(GolfStoreKeys.Coins, Coins);
        CoinsUpdatedHandlers.In(World)?.Invoke(Coins);
    }
}
