namespace Shoal.Game.Golf;

/// <summary>Store keys of the golf mode's coins, characters, daily reward, free coins and holes in one; each character's unlock key is its upper-case name.</summary>
public static class GolfStoreKeys
{
    public const string Coins = "VANTRY_COINS";
    public const string CurrentCharacter = "VANTRY_CURRENT_CHARACTER";
    public const string NextDailyRewardTime = "VANTRY_NEXT_DAILY_REWARD_TIME";
    public const string NextFreeCoinsTime = "SHOAL_NEXT_FREE_COINS_TIME";

    /// <summary>Holes in one in all rounds; the holes in all are the score keeper's total.</summary>
    public const string HolesInOne = "SHOAL_GOLF_HOLES_IN_ONE";
}
