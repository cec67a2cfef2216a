using System.Runtime.InteropServices;

namespace Shoal.Desktop.Logging;

/// <summary>
/// Points the process's native standard error at /dev/null for a moment. ALSA prints dozens of
/// lines straight to it when there is no sound card, which would bury the game's own messages.
/// </summary>
internal sealed partial class StandardErrorSilencer : IDisposable
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;
    private int _saved;

    private StandardErrorSilencer(int saved) => _saved = saved;

    /// <summary>Null where it cannot be done (not Linux, or libc refused); the output then stays as it is.</summary>
    public static StandardErrorSilencer? Begin()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            var sink = Open("/dev/null", WriteOnly);
            if (sink < 0)
                return null;
            var saved = Dup(StandardError);
            if (saved < 0 || Dup2(sink, StandardError) < 0)
            {
                Close(sink);
                if (saved >= 0)
                    Close(saved);
                return null;
            }
            Close(sink);
            return new StandardErrorSilencer(saved);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    public void Dispose()
    {
        if (_saved < 0)
            return;
        Dup2(_saved, StandardError);
        Close(_saved);
        _saved = -1;
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int descriptor);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
