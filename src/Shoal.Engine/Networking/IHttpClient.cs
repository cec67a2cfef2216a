namespace Shoal.Engine.Networking;

/// <summary>
/// Plain HTTP GET with a text answer. The task completes on a worker thread: a component waits for it
/// between frames (a routine yielding until <see cref="Task.IsCompleted"/>), so its result is used on the main thread.
/// </summary>
public interface IHttpClient
{
    /// <summary>Never throws for network or server faults: they come back as a failed answer.</summary>
    Task<HttpAnswer> GetAsync(string url);
}
