namespace Shoal.ScoreServer;

/// <summary>
/// Where the records are kept: one per player id, the latest post winning. Several server processes may
/// share a store, so a save is one statement the database applies whole.
/// </summary>
public interface IScoreStore : IDisposable
{
    /// <summary>Inserts the player's record or replaces it, in one step.</summary>
    Task SaveAsync(ScorePost post);

    Task<StoredScore?> FindAsync(string playerId, CancellationToken cancel);
}
