namespace Shoal.ScoreServer;

/// <summary>A post whose values have been checked, ready to be kept.</summary>
public sealed record ScorePost(string PlayerId, string Email, string Name, int Score, int Level);
