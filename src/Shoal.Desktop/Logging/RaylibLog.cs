using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Shoal.Engine.Logging;

namespace Shoal.Desktop.Logging;

/// <summary>
/// Sends Raylib's own messages to the world's logger at debug level, so a normal run keeps the
/// console quiet and --verbose shows everything. Raylib errors still come through as warnings.
/// </summary>
internal static unsafe class RaylibLog
{
    // Raylib has one log callback per process, so the target is process-wide too.
    private static Logger? _target;

    public static void RouteTo(Logger log)
    {
        _target = log;
        Raylib.SetTraceLogLevel(log.IsDebugEnabled ? TraceLogLevel.Info : TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Write);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* text, sbyte* args)
    {
        var target = _target;
        if (target is null)
            return;
        try
        {
            var engineLevel = level >= (int)TraceLogLevel.Error ? LogLevel.Warning : LogLevel.Debug;
            if (!target.IsEnabled(engineLevel))
                return;
            target.Write(engineLevel, "raylib: " + Raylib_cs.Logging.GetLogMessage((IntPtr)text, (IntPtr)args));
        }
        catch (Exception)
        {
            // An exception must not unwind into native code; a lost log line is the lesser harm.
        }
    }
}
