using System.Runtime.CompilerServices;

namespace Shoal.Engine.Logging;

/// <summary>
/// An interpolated debug line that is only formatted when debug lines are written, so a trace in a
/// hot path costs nothing while debugging is off.
/// </summary>
[InterpolatedStringHandler]
public ref struct DebugMessage
{
    private DefaultInterpolatedStringHandler _text;

    public DebugMessage(int literalLength, int formattedCount, Logger logger, out bool enabled)
    {
        enabled = logger.IsDebugEnabled;
        _text = enabled ? new DefaultInterpolatedStringHandler(literalLength, formattedCount) : default;
    }

    public void AppendLiteral(string value) => _text.AppendLiteral(value);

    public void AppendFormatted<T>(T value) => _text.AppendFormatted(value);

    public void AppendFormatted<T>(T value, string? format) => _text.AppendFormatted(value, format);

    internal string ToStringAndClear() => _text.ToStringAndClear();
}
