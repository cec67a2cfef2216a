using System.Runtime.CompilerServices;

namespace Shoal.ScoreServer.Tests.Stores;

/// <summary>A test that needs PostgreSQL: skipped where none is given, with the reason in its name, as the window tests are.</summary>
public sealed class PostgresFactAttribute : FactAttribute
{
    public PostgresFactAttribute([CallerMemberName] string test = "")
    {
        if (TestStores.PostgresConnection is not null)
            return;
        Skip = TestStores.NoPostgres;
        DisplayName = $"{test} ({TestStores.NoPostgres})";
    }
}
