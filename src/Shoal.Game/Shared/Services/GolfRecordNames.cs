/*
 * Holds golf's record names and thresholds in one place, with three achievement names built from
 * their figures so that text and threshold cannot drift apart.
 */
using System.Globalization;

namespace Shoal.Game.Shared.Services;

/// <summary>Golf's leaderboards and achievements, by the names they are stored and shown under, with the figures that earn them.</summary>
public static class GolfRecordNames
{
    public const string LeaderboardsTitle = "Golf Leaderboards";
    public const string AchievementsTitle = "Golf Achievements";

    public const string BestRound = "Best Round";
    public const string HolesInAll = "Holes in All";
    public const string HolesInOne = "Holes in One";

    public static readonly IReadOnlyList<string> Leaderboards = [BestRound, HolesInAll, HolesInOne];

    /// <summary>
    /// Changing a figure renames its achievement too: 5 yields "5 HOLES IN A ROUND", so anything
    /// saved under the old name would no longer match.
    /// </summary>
    public const int ShortRoundHoles = 5;
    public const int LongRoundHoles = 20;
    public const int ManyHolesInAll = 100;

    public const string FirstHole = "FIRST HOLE";
    public const string FirstHoleInOne = "FIRST HOLE IN ONE";
    /// <summary>
    /// Static fields initialise in textual order, so the three built names must stay above
    /// Achievements, which copies their values; placed below, they would enter that list as null.
    /// </summary>
    public static readonly string ShortRound = Count(ShortRoundHoles) + " HOLES IN A ROUND";
    public static readonly string LongRound = Count(LongRoundHoles) + " HOLES IN A ROUND";
    public static readonly string ManyInAll = Count(ManyHolesInAll) + " HOLES IN ALL";
    public const string NoBallLost = "NO BALL LOST IN A ROUND";

    /// <summary>In the order golf's achievements screen lists them.</summary>
    public static readonly IReadOnlyList<string> Achievements = [FirstHole, FirstHoleInOne, ShortRound, LongRound, ManyInAll, NoBallLost];

    private static string Count(int holes) => holes.ToString(CultureInfo.InvariantCulture);
}
