/*
 * Checks which lines a Logger passes to its sinks. The tests attach sinks that record into local
 * lists, write through Write or the level methods, and compare the lists with the level rule;
 * IsEnabled and IsDebugEnabled must agree with what was delivered. The last test counts
 * evaluations inside an interpolated string to show that a dropped line costs no formatting.
 */
using Shoal.Engine.Logging;

namespace Shoal.Engine.Tests.Logging;

public class LoggerTests
{
    /// <summary>
    /// None drops lines in both roles: as the minimum it stops even Error, and as a line's own
    /// level it is stopped even at minimum Debug.
    /// </summary>
    [Theory]
    [InlineData(LogLevel.Warning, LogLevel.Debug, false)]
    [InlineData(LogLevel.Warning, LogLevel.Info, false)]
    [InlineData(LogLevel.Warning, LogLevel.Warning, true)]
    [InlineData(LogLevel.Warning, LogLevel.Error, true)]
    [InlineData(LogLevel.Debug, LogLevel.Debug, true)]
    [InlineData(LogLevel.None, LogLevel.Error, false)]
    [InlineData(LogLevel.Debug, LogLevel.None, false)]
    public void Only_lines_at_or_above_the_minimum_reach_every_sink(LogLevel minimum, LogLevel level, bool delivered)
    {
        var first = new List<string>();
        var second = new List<string>();
        var log = new Logger { MinimumLevel = minimum };
        log.AddSink((lineLevel, message) => first.Add($"{lineLevel}: {message}"));
        log.AddSink((_, message) => second.Add(message));

        log.Write(level, "hello");

        Assert.Equal(delivered ? [$"{level}: hello"] : [], first);
        Assert.Equal(delivered ? 1 : 0, second.Count);
        Assert.Equal(delivered, log.IsEnabled(level));
    }

    [Fact]
    public void Default_minimum_drops_debug_and_info()
    {
        var lines = new List<LogLevel>();
        var log = new Logger();
        log.AddSink((level, _) => lines.Add(level));

        log.Debug("d");
        log.Info("i");
        log.Warning("w");
        log.Error("e");

        Assert.Equal([LogLevel.Warning, LogLevel.Error], lines);
        Assert.False(log.IsDebugEnabled);
    }

    [Theory]
    [InlineData(LogLevel.Debug, true)]
    [InlineData(LogLevel.Warning, false)]
    public void An_interpolated_debug_line_is_formatted_only_when_it_will_be_written(LogLevel minimum, bool written)
    {
        var lines = new List<string>();
        var log = new Logger { MinimumLevel = minimum };
        log.AddSink((_, message) => lines.Add(message));
        var formatted = 0;
        // The count rises only when the string's hole is evaluated, so it stays 0 at minimum
        // Warning; at Debug the line reads "stack 1 of 07".
        int Count() => ++formatted;

        log.Debug($"stack {Count()} of {7:00}");

        Assert.Equal(written ? ["stack 1 of 07"] : Array.Empty<string>(), lines);
        Assert.Equal(written ? 1 : 0, formatted);
    }
}
