/*
 * Holds the tests that each IKeyValueStore implementation inherits by deriving from this class. A
 * subclass supplies Store and Reopen; most tests write through Store, call Reopen and then read
 * from what it returns, so a persistent store has to bring the values back from disk. The rules
 * cover keys, extreme values, defaults, replacement, conversion between kinds and deletion.
 */
using Shoal.Engine.Storage;

namespace Shoal.Engine.Tests.Storage;

/// <summary>
/// Rules every store follows. <see cref="Reopen"/> lets the persistent store prove each rule survives a restart.
/// </summary>
public abstract class KeyValueStoreContract
{
    /// <summary>
    /// Read this afresh after Reopen, since a subclass may replace the instance behind it.
    /// </summary>
    protected abstract IKeyValueStore Store { get; }

    /// <summary>Closes and opens the store again; stores that live in memory return themselves.</summary>
    protected abstract IKeyValueStore Reopen();

    /// <summary>
    /// Keys holding quotes, SQL, parameter markers, non-ASCII text or control characters, and the
    /// empty key, must all be treated as plain data.
    /// </summary>
    public static TheoryData<string> AwkwardKeys => new()
    {
        "best",
        "",
        "a'; DROP TABLE kv; --",
        "say \"hi\" $key ?1 @p",
        "fïsh 🐟 魚",
        "line\nbreak\ttab",
    };

    [Theory]
    [MemberData(nameof(AwkwardKeys))]
    public void Each_kind_round_trips_under_any_key(string key)
    {
        Store.SetString(key, key + " as text");
        // The suffixes make three separate entries, because a second write under the same key
        // would replace the first.
        Store.SetInt(key + "#int", -42);
        Store.SetFloat(key + "#float", 3.25f);

        var store = Reopen();

        Assert.Equal(key + " as text", store.GetString(key));
        Assert.Equal(-42, store.GetInt(key + "#int"));
        Assert.Equal(3.25f, store.GetFloat(key + "#float"));
        Assert.True(store.HasKey(key));
    }

    [Fact]
    public void Extreme_values_round_trip_exactly()
    {
        int[] ints = [int.MinValue, int.MaxValue, 0, -1];
        // Assert.Equal treats NaN as equal to NaN, so that case can be compared like the others.
        float[] floats = [float.NaN, float.PositiveInfinity, float.NegativeInfinity, float.Epsilon, float.MaxValue, 0.1f];
        // The last text is an accented letter followed by a combining accent; a store that
        // normalised Unicode would change it.
        string[] texts = ["", "NULL", "0", new string('x', 100_000), "\u00e9\u0301"];
        for (var i = 0; i < ints.Length; i++) Store.SetInt($"i{i}", ints[i]);
        for (var i = 0; i < floats.Length; i++) Store.SetFloat($"f{i}", floats[i]);
        for (var i = 0; i < texts.Length; i++) Store.SetString($"s{i}", texts[i]);

        var store = Reopen();

        // The default 7 is not among the stored values, so a lost entry cannot pass as a stored 0.
        for (var i = 0; i < ints.Length; i++) Assert.Equal(ints[i], store.GetInt($"i{i}", 7));
        for (var i = 0; i < floats.Length; i++) Assert.Equal(floats[i], store.GetFloat($"f{i}", 7f));
        for (var i = 0; i < texts.Length; i++) Assert.Equal(texts[i], store.GetString($"s{i}", "default"));
    }

    [Fact]
    public void Absent_keys_read_as_the_default()
    {
        Assert.False(Store.HasKey("missing"));
        Assert.Equal("", Store.GetString("missing"));
        Assert.Equal(0, Store.GetInt("missing"));
        Assert.Equal(0f, Store.GetFloat("missing"));
        Assert.Equal("none", Store.GetString("missing", "none"));
        Assert.Equal(-5, Store.GetInt("missing", -5));
        Assert.Equal(1.5f, Store.GetFloat("missing", 1.5f));
    }

    [Theory]
    [InlineData("text", "int", "12")]
    [InlineData("int", "float", "0.5")]
    [InlineData("float", "text", "value")]
    public void Setting_another_kind_replaces_the_value(string first, string second, string secondAsText)
    {
        // A key holds one value of one kind. After "text" then "int", the key must read as 12, and
        // its text as "12" rather than the older "value".
        Write(Store, "k", first);
        Write(Store, "k", second);

        var store = Reopen();

        Assert.Equal(secondAsText, store.GetString("k", "d"));
        switch (second)
        {
            case "int": Assert.Equal(12, store.GetInt("k", -1)); break;
            case "float": Assert.Equal(0.5f, store.GetFloat("k", -1f)); break;
        }
        Assert.True(store.HasKey("k"));
    }

    // Read under another kind, a value converts where nothing is lost and gives the default where it cannot.
    [Theory]
    [InlineData("int", "12", "12", 12, 12f)]
    [InlineData("int", "-3", "-3", -3, -3f)]
    [InlineData("int", "16777217", "16777217", 16777217, -1f)]
    [InlineData("text", " 7", " 7", 7, 7f)]
    [InlineData("text", "7 ", "7 ", 7, 7f)]
    [InlineData("text", "abc", "abc", -1, -1f)]
    [InlineData("text", "", "", -1, -1f)]
    [InlineData("text", "2.5", "2.5", -1, 2.5f)]
    [InlineData("text", "NaN", "NaN", -1, float.NaN)]
    [InlineData("text", "99999999999", "99999999999", -1, 99999999999f)]
    [InlineData("float", "100", "100", 100, 100f)]
    [InlineData("float", "100.025", "100.025", -1, 100.025f)]
    [InlineData("float", "-Infinity", "-Infinity", -1, float.NegativeInfinity)]
    [InlineData("float", "NaN", "NaN", -1, float.NaN)]
    public void Values_read_under_another_kind_convert_without_loss(string kind, string stored, string asText, int asInt, float asFloat)
    {
        // The value is stored under its own kind and then read as all three, with "d" and -1
        // marking a failed conversion. For example, 16777217 is 2^24 + 1, which a float cannot
        // hold, so reading that int as a float gives -1. The text "99999999999" overflows an int
        // but is accepted as the nearest float. Text with spaces around a number still parses,
        // while its string form keeps the spaces.
        switch (kind)
        {
            // The invariant culture keeps the decimal point in the test data independent of the
            // machine's settings.
            case "int": Store.SetInt("k", int.Parse(stored, System.Globalization.CultureInfo.InvariantCulture)); break;
            case "float": Store.SetFloat("k", float.Parse(stored, System.Globalization.CultureInfo.InvariantCulture)); break;
            default: Store.SetString("k", stored); break;
        }

        var store = Reopen();

        Assert.Equal(asText, store.GetString("k", "d"));
        Assert.Equal(asInt, store.GetInt("k", -1));
        Assert.Equal(asFloat, store.GetFloat("k", -1f));
    }

    [Fact]
    public void Deleted_keys_are_gone_and_can_be_set_again()
    {
        Store.SetInt("gone", 1);
        Store.SetInt("back", 1);
        Store.DeleteKey("gone");
        Store.DeleteKey("back");
        // Deleting an absent key must pass quietly.
        Store.DeleteKey("never there");
        // The key returns as another kind, so nothing of the deleted int may show through.
        Store.SetString("back", "again");

        var store = Reopen();

        Assert.False(store.HasKey("gone"));
        Assert.Equal(9, store.GetInt("gone", 9));
        Assert.Equal("again", store.GetString("back"));
    }

    /// <summary>
    /// The values written here must agree with the secondAsText column and the switch in
    /// Setting_another_kind_replaces_the_value.
    /// </summary>
    private static void Write(IKeyValueStore store, string key, string kind)
    {
        switch (kind)
        {
            case "text": store.SetString(key, "value"); break;
            case "int": store.SetInt(key, 12); break;
            default: store.SetFloat(key, 0.5f); break;
        }
    }
}
