using System.Runtime.CompilerServices;

namespace Shoal.Engine.Logging;

/// <summary>
/// The one logger of a world. Lines below <see cref="MinimumLevel"/> are dropped before they are
/// written; an interpolated debug line is not even formatted unless debug lines are written.
/// </summary>
public sealed class Logger
{
    private readonly List<Action<LogLevel, string>> _sinks = new();

    public LogLevel MinimumLevel { get; set; } = LogLevel.Warning;

    public bool IsDebugEnabled => MinimumLevel <= LogLevel.Debug;

    public void AddSink(Action<LogLevel, string> sink) => _sinks.Add(sink);

    public bool IsEnabled(LogLevel level) => level >= MinimumLevel && level != LogLevel.None;

    public void Write(LogLevel level, string message)
    {
        if (!IsEnabled(level))
            return;
        foreach (var sink in _sinks)
            sink(level, message);
    }

    public void Debug(string message) => Write(LogLevel.Debug, message);

    public void Debug([InterpolatedStringHandlerArgument("")] ref DebugMessage message)
    {
        if (IsDebugEnabled)
            Write(LogLevel.Debug, message.ToStringAndClear());
    }

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);
}
