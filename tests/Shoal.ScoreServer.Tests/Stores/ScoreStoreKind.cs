/*
 * Names the store that a test row or a test server uses.
 */
namespace Shoal.ScoreServer.Tests.Stores;

public enum ScoreStoreKind
{
    Sqlite,
    Postgres,
}
