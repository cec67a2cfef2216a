namespace Shoal.Game.Puzzle.Daily;

/// <summary>
/// The seed of a day's board. The date as the number yyyymmdd, mixed by a fixed integer hash, so every
/// player, machine and build lays out the same board on the same day and neighbouring days differ.
/// </summary>
public static class DailySeed
{
    public static int Of(DateOnly day)
    {
        var x = (uint)(day.Year * 10000 + day.Month * 100 + day.Day);
        // The finaliser of MurmurHash3: every input bit reaches every output bit.
        x ^= x >> 16;
        x *= 0x85EBCA6Bu;
        x ^= x >> 13;
        x *= 0xC2B2AE35u;
        x ^= x >> 16;
        return unchecked((int)x);
    }
}
