/*
 * Runs the shared store rules on MemoryStore, where Reopen returns the same instance.
 */
using Shoal.Engine.Storage;

namespace Shoal.Engine.Tests.Storage;

public sealed class MemoryStoreTests : KeyValueStoreContract
{
    private readonly MemoryStore _store = new();

    protected override IKeyValueStore Store => _store;

    protected override IKeyValueStore Reopen() => _store;
}
