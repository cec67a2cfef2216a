using System.Globalization;

namespace Shoal.ScoreServer;

/// <summary>One player's record as the table keeps it.</summary>
public sealed record StoredScore(long Row, string PlayerId, string Email, string Name, int Score, int Level, string Updated)
{
    /// <summary>The time of a save as the table keeps it, the same in every store.</summary>
    public static string UpdatedNow() => DateTime.UtcNow.ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture);
}
