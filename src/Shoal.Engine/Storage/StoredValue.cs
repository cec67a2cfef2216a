using System.Globalization;

namespace Shoal.Engine.Storage;

/// <summary>
/// One typed value; only the field that matches <see cref="Kind"/> means anything.
/// Read as another kind, it converts where nothing is lost (12 and "12", " 12 " and 12, 100 and 100f),
/// so a value saved under another kind is read rather than taken for absent.
/// </summary>
internal readonly record struct StoredValue(ValueKind Kind, string Text, int Int, float Float)
{
    public static StoredValue OfText(string value) => new(ValueKind.Text, value, 0, 0f);

    public static StoredValue OfInt(int value) => new(ValueKind.Int, "", value, 0f);

    public static StoredValue OfFloat(float value) => new(ValueKind.Float, "", 0, value);

    /// <summary>The value as text: numbers in invariant decimal, floats in their shortest exact form.</summary>
    public string AsText() => Kind switch
    {
        ValueKind.Int => Int.ToString(CultureInfo.InvariantCulture),
        ValueKind.Float => Float.ToString("R", CultureInfo.InvariantCulture),
        _ => Text,
    };

    /// <summary>The value as a whole number, when it is one: text is a decimal integer (spaces aside), a float is whole.</summary>
    public bool TryAsInt(out int value)
    {
        switch (Kind)
        {
            case ValueKind.Int:
                value = Int;
                return true;
            case ValueKind.Float when float.IsInteger(Float) && Float >= int.MinValue && Float < 2147483648f:
                value = (int)Float;
                return true;
            case ValueKind.Text:
                return int.TryParse(Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
            default:
                value = 0;
                return false;
        }
    }

    /// <summary>The value as a float, when that loses nothing: an integer a float holds exactly, or text of a number.</summary>
    public bool TryAsFloat(out float value)
    {
        switch (Kind)
        {
            case ValueKind.Float:
                value = Float;
                return true;
            case ValueKind.Int when Math.Abs((long)Int) <= 1 << 24:
                value = Int;
                return true;
            case ValueKind.Text:
                return float.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
            default:
                value = 0f;
                return false;
        }
    }
}
