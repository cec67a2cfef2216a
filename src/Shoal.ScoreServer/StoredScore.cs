namespace Shoal.ScoreServer;

/// <summary>One player's record as the table keeps it.</summary>
public sealed record StoredScore(long Row, string PlayerId, string Email, string Name, int Score, int Level, string Updated);
