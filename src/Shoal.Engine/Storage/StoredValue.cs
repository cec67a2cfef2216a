namespace Shoal.Engine.Storage;

/// <summary>One typed value; only the field that matches <see cref="Kind"/> means anything.</summary>
internal readonly record struct StoredValue(ValueKind Kind, string Text, int Int, float Float)
{
    public static StoredValue OfText(string value) => new(ValueKind.Text, value, 0, 0f);

    public static StoredValue OfInt(int value) => new(ValueKind.Int, "", value, 0f);

    public static StoredValue OfFloat(float value) => new(ValueKind.Float, "", 0, value);
}
