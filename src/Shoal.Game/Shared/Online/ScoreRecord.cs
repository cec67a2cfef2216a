namespace Shoal.Game.Shared.Online;

/// <summary>Who the score board's record belongs to.</summary>
public sealed record ScoreRecord(string PlayerId, string Email, string Name);
