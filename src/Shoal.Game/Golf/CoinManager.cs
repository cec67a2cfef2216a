using Shoal.Engine.Scenes;
using Vantry;

namespace Shoal.Game.Golf;

/// <summary>The golf coin balance, kept in the store. One lives across scene loads; a later copy removes itself.</summary>
public sealed class CoinManager : Component
{
    public static CoinManager? Instance { get; private set; }

    /// <summary>Raised with the new balance after every change.</summary>
    public static event Action<int> CoinsUpdated = delegate { };

    public int initialCoins;

    public int Coins { get; private set; }

    protected override void Awake()
    {
        var instance = Instance;
        if (!SharedInstance.Claim(ref instance, this))
            return;
        Instance = instance;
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
        if (Instance == this)
            Instance = null;
    }

    public void Reset() => Coins = World.Store.GetInt(GolfStoreKeys.Coins, initialCoins);

    public void AddCoins(int amount) => Change(amount);

    /// <summary>Takes no notice of the balance: the caller checks that it suffices.</summary>
    public void RemoveCoins(int amount) => Change(-amount);

    private void Change(int amount)
    {
        Coins += amount;
        World.Store.SetInt(GolfStoreKeys.Coins, Coins);
        CoinsUpdated(Coins);
    }
}
