using System.Reflection;
using Xunit.Sdk;

namespace Shoal.ScoreServer.Tests.Stores;

/// <summary>
/// One row of a theory, run against one store: the store comes first, then the row's own values. The
/// PostgreSQL rows are skipped, with the reason, where no PostgreSQL is given.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class OnStoreAttribute : DataAttribute
{
    private readonly object[] _row;

    public OnStoreAttribute(ScoreStoreKind store, params object[] values)
    {
        _row = [store, .. values];
        if (store == ScoreStoreKind.Postgres && TestStores.PostgresConnection is null)
            Skip = TestStores.NoPostgres;
    }

    public override IEnumerable<object[]> GetData(MethodInfo testMethod) => [_row];
}
