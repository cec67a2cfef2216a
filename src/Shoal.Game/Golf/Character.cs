using Shoal.Engine.Scenes;

namespace Shoal.Game.Golf;

/// <summary>One golf character of the carousel; its upper-case name is its unlock key in the store.</summary>
public sealed class Character : Component
{
    public int characterSequenceNumber;
    public string characterName = "";
    public int price;
    public bool isFree;

    protected override void Awake() => characterName = characterName.ToUpperInvariant();

    public bool IsUnlocked => isFree || World.Store.GetInt(characterName) == 1;

    /// <summary>Buys the character when the coins suffice; true when it is (now) unlocked.</summary>
    public bool Unlock()
    {
        if (IsUnlocked)
            return true;
        if (CoinManager.Instance is not { } coins || coins.Coins < price)
            return false;
        World.Store.SetInt(characterName, 1);
        World.Store.Flush();
        coins.RemoveCoins(price);
        return true;
    }
}
