namespace Shoal.Game.Shared.Flow;

/// <summary>
/// The seed of a day's course or board. The date as the number yyyymmdd, mixed with a salt of each daily's
/// own by a fixed integer hash, so every player, machine and build draws the same on the same day,
/// neighbouring days differ, and two dailies of one day differ from each other.
/// </summary>
public static class DateSeed
{
    public static int Of(DateOnly day, uint salt)
    {
        var x = (uint)(day.Year * 10000 + day.Month * 100 + day.Day) ^ salt;
        // The finaliser of MurmurHash3: every input bit reaches every output bit.
        x ^= x >> 16;
        x *= 0x85EBCA6Bu;
        x ^= x >> 13;
        x *= 0xC2B2AE35u;
        x ^= x >> 16;
        return unchecked((int)x);
    }
}
