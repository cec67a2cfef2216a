using System.Globalization;

namespace Shoal.Game.Shared.Progress;

/// <summary>
/// A date-time kept as text: the decimal form of its 64-bit binary encoding, written and read with the
/// invariant culture so a change of the player's locale cannot make it unreadable. The binary form keeps
/// the kind, so a UTC time comes back as UTC.
/// </summary>
public static class DateTimeText
{
    public static string Format(DateTime value) => value.ToBinary().ToString(CultureInfo.InvariantCulture);

    /// <summary>False for empty, damaged or out-of-range text.</summary>
    public static bool TryParse(string? text, out DateTime value)
    {
        value = default;
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var binary))
            return false;
        try
        {
            value = DateTime.FromBinary(binary);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
