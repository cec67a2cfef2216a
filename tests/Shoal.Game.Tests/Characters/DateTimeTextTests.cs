/*
 * Checks that DateTimeText writes a moment as text and reads back the same ticks and kind,
 * whatever the culture, and that it refuses text it cannot read.
 */
using System.Globalization;
using Shoal.Game.Shared.Progress;

namespace Shoal.Game.Tests.Characters;

public sealed class DateTimeTextTests
{
    /// <summary>
    /// Covers the three kinds, both ends of the range and a fraction of a second that a format in
    /// whole seconds would lose.
    /// </summary>
    public static TheoryData<DateTime> Moments() =>
    [
        new DateTime(2025, 10, 26, 1, 30, 0, DateTimeKind.Utc),
        new DateTime(2025, 3, 30, 2, 30, 0, DateTimeKind.Unspecified).AddTicks(1234567),
        DateTime.MinValue,
        DateTime.MaxValue,
        new DateTime(2030, 1, 1, 12, 0, 0, DateTimeKind.Local),
    ];

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_date_time_reads_back_the_same_under_any_culture(DateTime moment)
    {
        var before = CultureInfo.CurrentCulture;
        // A culture whose minus sign is its own: local times encode as negative numbers.
        var odd = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        // The clone can be changed, whereas the invariant culture itself is read-only.
        odd.NumberFormat.NegativeSign = "~";
        try
        {
            CultureInfo.CurrentCulture = odd;
            var text = DateTimeText.Format(moment);
            CultureInfo.CurrentCulture = before;

            Assert.True(DateTimeText.TryParse(text, out var read));
            // The kind is compared separately because DateTime equality looks at the ticks alone.
            Assert.Equal((moment, moment.Kind), (read, read.Kind));
        }
        finally
        {
            // Restores the culture even if formatting throws, so that later code does not run
            // under the odd one.
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// Empty, not a number, not a whole number, and too large for 64 bits.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("soon")]
    [InlineData("12.5")]
    [InlineData("99999999999999999999")]
    public void Damaged_text_is_refused(string text) => Assert.False(DateTimeText.TryParse(text, out _));
}
