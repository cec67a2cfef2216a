namespace Shoal.Engine.Storage;

/// <summary>One opened <see cref="IKeyValueStore.Batch"/>; ends it once, however often it is disposed.</summary>
internal sealed class BatchScope(Action end) : IDisposable
{
    private Action? _end = end;

    public void Dispose()
    {
        var end = _end;
        _end = null;
        end?.Invoke();
    }
}
