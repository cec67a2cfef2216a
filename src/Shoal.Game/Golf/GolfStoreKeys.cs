namespace Shoal.Game.Golf;

/// <summary>Store keys of the golf mode's coins, characters and daily reward; each character's unlock key is its upper-case name.</summary>
public static class GolfStoreKeys
{
    public const string Coins = "VANTRY_COINS";
    public const string CurrentCharacter = "VANTRY_CURRENT_CHARACTER";
    public const string NextDailyRewardTime = "VANTRY_NEXT_DAILY_REWARD_TIME";

    /// <summary>Holes in one in all rounds; the holes in all are the score keeper's total.</summary>
    public const string HolesInOne = "VANTRY_HOLES_IN_ONE";
}
