/*
 * Checks what the window-test attribute reports: a given problem becomes the skip reason and is
 * added to the display name, while no problem leaves both null.
 */
namespace Shoal.Desktop.Tests.Window;

public class WindowFactAttributeTests
{
    private const string NoDisplay = "No display: set DISPLAY or run under xvfb-run.";

    [Fact]
    public void Without_a_display_a_window_test_is_skipped_with_the_reason_in_the_name_the_runner_prints()
    {
        var skipped = new WindowFactAttribute(NoDisplay, "Draws_a_frame");
        var kept = new WindowFactAttribute(problem: null, "Draws_a_frame");

        Assert.Equal((NoDisplay, $"Draws_a_frame ({NoDisplay})"), (skipped.Skip, skipped.DisplayName));
        Assert.Equal((null, null), (kept.Skip, kept.DisplayName));
    }

    [Fact]
    public void The_attribute_is_given_the_name_of_the_test_it_marks()
    {
        var test = typeof(WindowTests).GetMethod(nameof(WindowTests.Text_is_drawn_with_its_fill_and_its_outline))!;

        // Reads the attribute's arguments from metadata, without running its constructor, so the
        // result does not depend on this machine having a display.
        var attribute = test.GetCustomAttributesData().Single(a => a.AttributeType == typeof(WindowFactAttribute));

        Assert.Equal(test.Name, attribute.ConstructorArguments.Single().Value);
    }
}
