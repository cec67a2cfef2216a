/*
 * Checks that XdgLinkOpener hands web addresses to xdg-open and refuses other input with a
 * warning. The constructor wires the opener to a logger sink and a fake process starter, and both
 * write into lists that the tests read after calling Open, so no real process is launched. xUnit
 * builds a new instance per test case, so the lists start empty.
 */
using Shoal.Desktop.Services;
using Shoal.Engine.Logging;

namespace Shoal.Desktop.Tests.Services;

public sealed class XdgLinkOpenerTests
{
    private readonly List<(string Program, IReadOnlyList<string> Arguments)> _started = new();
    private readonly List<string> _warnings = new();
    private readonly XdgLinkOpener _opener;

    public XdgLinkOpenerTests()
    {
        var log = new Logger();
        // Keeps warnings only, so messages at other levels do not disturb the counts.
        log.AddSink((level, message) =>
        {
            if (level == LogLevel.Warning)
                _warnings.Add(message);
        });
        // The starter gets the same list instance, which is how its recordings reach the
        // assertions.
        _opener = new XdgLinkOpener(log, new RecordingStarter(_started));
    }

    [Theory]
    [InlineData("https://example.org/shoal", "https://example.org/shoal")]
    [InlineData("HTTP://Example.org/a b?x=1;rm -rf ~&y=$(id)", "http://example.org/a%20b?x=1;rm%20-rf%20~&y=$(id)")]
    [InlineData("  https://example.org/  ", "https://example.org/")]
    public void A_web_address_goes_to_the_desktop_opener_as_one_argument(string url, string passed)
    {
        Assert.True(_opener.Open(url));

        var (program, arguments) = Assert.Single(_started);
        Assert.Equal("xdg-open", program);
        // The address arrives normalised: scheme and host in lower case, outer spaces trimmed,
        // inner ones as %20. Characters such as ; and $( ) stay inside the one argument.
        Assert.Equal([passed], arguments);
        Assert.Empty(_warnings);
    }

    [Theory]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.org/file")]
    [InlineData("mailto:someone@example.org")]
    [InlineData("--help")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("example.org")]
    [InlineData("https://")]
    [InlineData("market://details?id=game")]
    public void Anything_else_is_refused_with_a_log_line(string url)
    {
        Assert.False(_opener.Open(url));

        // A refusal must come before the starter is called, not after a failed start.
        Assert.Empty(_started);
        Assert.Contains("refused", Assert.Single(_warnings));
    }

    [Fact]
    public void An_opener_that_cannot_start_is_logged_not_thrown()
    {
        var log = new Logger();
        var warnings = new List<string>();
        // Takes messages of all levels, so Single also proves that nothing else was logged.
        log.AddSink((_, message) => warnings.Add(message));
        var opener = new XdgLinkOpener(log, new FailingStarter());

        Assert.False(opener.Open("https://example.org/"));
        Assert.Contains("could not open", Assert.Single(warnings));
    }

    private sealed class RecordingStarter(List<(string, IReadOnlyList<string>)> started) : IProcessStarter
    {
        /// <summary>
        /// Copies the arguments, so the record does not change if the caller reuses its list.
        /// </summary>
        public void Start(string program, IReadOnlyList<string> arguments) => started.Add((program, [.. arguments]));
    }

    private sealed class FailingStarter : IProcessStarter
    {
        /// <summary>
        /// Process.Start throws this exception type when the program is missing, so the fake
        /// follows the real failure.
        /// </summary>
        public void Start(string program, IReadOnlyList<string> arguments) =>
            throw new System.ComponentModel.Win32Exception(2, "No such file or directory");
    }
}
