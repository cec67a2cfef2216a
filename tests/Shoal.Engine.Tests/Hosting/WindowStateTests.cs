/*
 * Feeds WindowState runs of reports and checks what they leave in IsAway, IsWatched and Changed.
 * The state depends on history as well as on the last report: "---" alone is not away, but after
 * "F--" it is.
 */
using Shoal.Engine.Hosting;

namespace Shoal.Engine.Tests.Hosting;

public sealed class WindowStateTests
{
    // Reports in turn as "focused minimised hidden" flags (F, M, H or -); what the last leaves.
    [Theory]
    [InlineData("---", false, false)]
    [InlineData("--- ---", false, false)]
    [InlineData("F--", false, true)]
    [InlineData("F-- ---", true, true)]
    [InlineData("F-- --- F--", false, true)]
    [InlineData("F-- FM-", true, true)]
    [InlineData("-M-", true, true)]
    [InlineData("--H", true, true)]
    public void Away_counts_lost_focus_only_after_focus(string reports, bool away, bool watched)
    {
        var window = new WindowState();
        // Letters count by position, so "-M-" becomes Report(false, true, false); minimised or
        // hidden is away even without earlier focus.
        foreach (var report in reports.Split(' '))
            window.Report(report[0] == 'F', report[1] == 'M', report[2] == 'H');

        Assert.Equal((away, watched), (window.IsAway, window.IsWatched));
    }

    [Fact]
    public void Changed_tells_only_the_report_that_differs()
    {
        var window = new WindowState();
        window.Report(true, false, false);
        Assert.True(window.Changed);
        window.Report(true, false, false);
        Assert.False(window.Changed);
        // One differing flag is enough, though focus stays as it was.
        window.Report(true, true, false);
        Assert.True(window.Changed);
    }
}
