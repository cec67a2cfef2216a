using System.Runtime.InteropServices;

namespace Shoal.Bench.Window;

/// <summary>
/// Counts the pixels OpenGL shades between <see cref="Begin"/> and <see cref="End"/> (an occlusion
/// query of samples passed): the work the rasteriser really did, counted the same way for the game
/// and for its baselines. Needs the window's context current; null where GL 1.5 queries are missing.
/// </summary>
public sealed unsafe class SamplesPassedQuery : IDisposable
{
    private const uint SamplesPassed = 0x8914;
    private const uint QueryResult = 0x8866;

    private readonly delegate* unmanaged<int, uint*, void> _deleteQueries;
    private readonly delegate* unmanaged<uint, uint, void> _beginQuery;
    private readonly delegate* unmanaged<uint, void> _endQuery;
    private readonly delegate* unmanaged<uint, uint, uint*, void> _getResult;
    private uint _id;

    private SamplesPassedQuery(IntPtr generate, IntPtr delete, IntPtr begin, IntPtr end, IntPtr result)
    {
        _deleteQueries = (delegate* unmanaged<int, uint*, void>)delete;
        _beginQuery = (delegate* unmanaged<uint, uint, void>)begin;
        _endQuery = (delegate* unmanaged<uint, void>)end;
        _getResult = (delegate* unmanaged<uint, uint, uint*, void>)result;
        uint id;
        ((delegate* unmanaged<int, uint*, void>)generate)(1, &id);
        _id = id;
    }

    public static SamplesPassedQuery? TryCreate()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libGL.so.1", out var library)
            || !NativeLibrary.TryGetExport(library, "glXGetProcAddressARB", out var lookup))
        {
            return null;
        }
        var find = (delegate* unmanaged<byte*, IntPtr>)lookup;
        IntPtr Find(string name)
        {
            var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
            fixed (byte* text = bytes)
                return find(text);
        }
        var functions = new[] { "glGenQueries", "glDeleteQueries", "glBeginQuery", "glEndQuery", "glGetQueryObjectuiv" }.Select(Find).ToArray();
        return functions.Contains(IntPtr.Zero) ? null : new SamplesPassedQuery(functions[0], functions[1], functions[2], functions[3], functions[4]);
    }

    public void Begin() => _beginQuery(SamplesPassed, _id);

    /// <summary>Ends the count without waiting for it; <see cref="Result"/> reads it later.</summary>
    public void Stop() => _endQuery(SamplesPassed);

    /// <summary>The last count stopped, waiting for it if it is not in yet.</summary>
    public long Result()
    {
        uint samples;
        _getResult(_id, QueryResult, &samples);
        return samples;
    }

    /// <summary>Ends the count and waits for it: only for frames that are not timed.</summary>
    public long End()
    {
        Stop();
        return Result();
    }

    public void Dispose()
    {
        if (_id == 0)
            return;
        var id = _id;
        _deleteQueries(1, &id);
        _id = 0;
    }
}
