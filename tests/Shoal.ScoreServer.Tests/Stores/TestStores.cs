namespace Shoal.ScoreServer.Tests.Stores;

/// <summary>The two stores as the tests reach them. PostgreSQL is the one the environment names, as .ci/run sets it.</summary>
internal static class TestStores
{
    public static readonly string NoPostgres =
        $"No PostgreSQL: set {ScoreStoreChoice.PostgresVariable} to a connection string, as .ci/run does.";

    public static string? PostgresConnection =>
        Environment.GetEnvironmentVariable(ScoreStoreChoice.PostgresVariable) is { Length: > 0 } named ? named : null;

    public static Task<RunningScoreServer> StartServerAsync(ScoreStoreKind kind) =>
        RunningScoreServer.StartAsync(kind == ScoreStoreKind.Postgres ? PostgresConnection ?? throw new InvalidOperationException(NoPostgres) : null);

    /// <summary>A player id no earlier run has used: a PostgreSQL database outlives the test run.</summary>
    public static string NewPlayerId() => "p-" + Guid.NewGuid().ToString("N");
}
