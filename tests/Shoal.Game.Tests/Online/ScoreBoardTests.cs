/*
 * Checks the score board's rules without a network: answers are handed straight to
 * ScoreBoard.Restore with a small store, and the post's address, escaping, hash and value checks
 * are called directly. A record is text split by "|", with the score as its fifth field and the
 * level as its sixth. Restore writes to the store only when the record is readable and ahead of
 * what is stored. ScorePostCheck works from the other side, refusing values that would make a
 * record the game couldn't read back.
 */
using Shoal.Engine.Logging;
using Shoal.Engine.Networking;
using Shoal.Engine.Storage;
using Shoal.Game.Online;

namespace Shoal.Game.Tests.Online;

public class ScoreBoardTests
{
    /// <summary>
    /// A record is ahead when neither number is lower and at least one is higher. Against 500 at
    /// level 3, 800 at level 3 is taken, but 800 at level 2 and 400 at level 9 are not. Six bars
    /// with nothing between them are seven empty fields, read as a fresh start of score 0 at level
    /// 1; an eighth field does no harm.
    /// </summary>
    [Theory]
    // stored score, stored level, answer -> score, level, levelTimeToCross, levelMinValueToCross, lastscoreregistered (null: untouched)
    [InlineData("500", "3", "1|a@b|Al|x|500|3|p1", null, null, null, null, null)]
    [InlineData("500", "3", "1|a@b|Al|x|800|3|p1", "800", "3", 100.05f, "6400", "800")]
    [InlineData("500", "3", "1|a@b|Al|x|800|2|p1", null, null, null, null, null)]
    [InlineData("500", "3", "1|a@b|Al|x|400|9|p1", null, null, null, null, null)]
    [InlineData("", "", "||||||", "0", "1", 100f, "6000", "0")]
    [InlineData("", "", "|||||||\n", "0", "1", 100f, "6000", "0")]
    public void The_servers_record_is_taken_only_when_it_is_ahead(string score, string level, string answer,
        string? newScore, string? newLevel, float? time, string? target, string? last)
    {
        var store = Store(score, level);

        var outcome = ScoreBoard.Restore(HttpAnswer.Ok(answer), store, new Logger());

        // Keeping the local progress counts as success too; only an unreadable answer is a
        // failure.
        Assert.True(outcome.Succeeded, outcome.Message);
        Assert.Equal(newScore ?? score, store.GetString("score"));
        Assert.Equal(newLevel ?? level, store.GetString("level"));
        // A key that was never written reads as 0 or as empty text, which is how the untouched
        // rows are recognised.
        Assert.Equal(time ?? 0f, store.GetFloat("levelTimeToCross"));
        Assert.Equal(target ?? "", store.GetString("levelMinValueToCross"));
        Assert.Equal(last ?? "", store.GetString("lastscoreregistered"));
    }

    /// <summary>
    /// Numbers must be plain whole ones in range: 99999999999 doesn't fit an int, and the space in
    /// " 4" is refused, though saved progress tolerates one. An empty answer still counts as one
    /// field, because splitting an empty text gives one empty piece.
    /// </summary>
    [Theory]
    [InlineData("1|a@b|Al|x|800|3", "6 fields")]
    [InlineData("", "1 field,")]
    [InlineData("1|a@b|Al|x|8OO|3|p1", "score '8OO'")]
    [InlineData("1|a@b|Al|x|99999999999|3|p1", "score '99999999999'")]
    [InlineData("1|a@b|Al|x|800|3.5|p1", "level '3.5'")]
    [InlineData("1|a@b|Al|x|800|0|p1", "level '0'")]
    [InlineData("1|a@b|Al|x|800| 4|p1", "level ' 4'")]
    public void A_short_or_unreadable_answer_changes_nothing_and_says_why(string answer, string why)
    {
        // The 800 in several rows is ahead of this 500, so writing the score before checking the
        // level would be noticed.
        var store = Store("500", "3");
        var lines = new List<(LogLevel Level, string Line)>();
        var log = new Logger { MinimumLevel = LogLevel.Debug };
        log.AddSink((level, line) => lines.Add((level, line)));

        var outcome = ScoreBoard.Restore(HttpAnswer.Ok(answer), store, log);

        // One line for the player; the log has only the client's debug message, so a command line run prints one line.
        Assert.False(outcome.Succeeded);
        Assert.Contains(why, outcome.Message);
        Assert.DoesNotContain(lines, l => l.Level > LogLevel.Debug);
        Assert.Contains(lines, l => l.Line.StartsWith("There was an error getting the high score: ", StringComparison.Ordinal) && l.Line.Contains(why, StringComparison.Ordinal));
        Assert.Equal(("500", "3"), (store.GetString("score"), store.GetString("level")));
        Assert.False(store.HasKey("lastscoreregistered"));
    }

    /// <summary>
    /// The bytes matter because client and server must hash the same ones; in another encoding "é"
    /// would give a different sum.
    /// </summary>
    [Fact]
    public void Md5Sum_is_lower_case_hex_of_the_utf8_bytes()
    {
        Assert.Equal("d41d8cd98f00b204e9800998ecf8427e", PostEmailIds.Md5Sum(""));
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", PostEmailIds.Md5Sum("abc"));
        // "é" is two UTF-8 bytes, C3 A9.
        Assert.Equal(Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData([0xC3, 0xA9])), PostEmailIds.Md5Sum("é"));
    }

    /// <summary>
    /// The hash covers e-mail, name and secret joined in that order, before any escaping. In the
    /// address a space becomes "+", so a real plus sign has to become "%2B", and "ë" becomes its
    /// two UTF-8 bytes, "%C3%AB".
    /// </summary>
    [Fact]
    public void The_post_escapes_each_value_but_hashes_them_as_typed()
    {
        var url = ScoreBoard.PostUrl("http://127.0.0.1/p?", "id 1", "a+b@c.d", "Tom & Jerry = #1 Zoë", "800", "3", "s3cret");

        Assert.Equal("http://127.0.0.1/p?playerId=id+1&email=a%2Bb%40c.d&name=Tom+%26+Jerry+%3D+%231+Zo%C3%AB&score=800&level=3&hash="
            + PostEmailIds.Md5Sum("a+b@c.dTom & Jerry = #1 Zoës3cret"), url);
    }

    /// <summary>
    /// Each row has one bad value. A "|" inside a name or e-mail address would shift the later
    /// fields of the record, and a score below 0 or a level below 1 would be refused on reading.
    /// </summary>
    [Theory]
    [InlineData("Al|ice", "a@b", "800", "3", "\"|\"")]
    [InlineData("Al\nice", "a@b", "800", "3", "line break")]
    [InlineData("Al", "a|b", "800", "3", "e-mail address")]
    [InlineData("Al", "a@b", "abc", "3", "score 'abc'")]
    [InlineData("Al", "a@b", "-5", "3", "score '-5'")]
    [InlineData("Al", "a@b", "800", "0", "level '0'")]
    [InlineData("Al", "a@b", "800", "x", "level 'x'")]
    public void A_post_the_board_could_not_give_back_is_refused_before_sending(string name, string email, string score, string level, string why) =>
        Assert.Contains(why, ScorePostCheck.Problem(name, email, score, level));

    /// <summary>
    /// Length is counted in whole characters, not UTF-16 units: 64 emoji have a string length of
    /// 128 and still pass. A null result means there is no problem, so an empty e-mail address,
    /// score 0 and level 1 are allowed as well.
    /// </summary>
    [Fact]
    public void Names_up_to_64_characters_may_be_posted()
    {
        Assert.Null(ScorePostCheck.Problem(new string('é', 64), "", "0", "1"));
        Assert.Null(ScorePostCheck.Problem(string.Concat(Enumerable.Repeat("😀", 64)), "", "0", "1"));
        Assert.Contains("65 characters", ScorePostCheck.Problem(new string('a', 65), "", "0", "1"));
    }

    /// <summary>
    /// Null means that no address can be made. A base path is kept and its closing slash isn't
    /// doubled; a missing scheme, another scheme or a query of its own is refused.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:5080", "http://127.0.0.1:5080/KorvelScores/postDataZumbra.php?")]
    [InlineData("https://scores.example.org/base/", "https://scores.example.org/base/KorvelScores/postDataZumbra.php?")]
    [InlineData("ftp://127.0.0.1", null)]
    [InlineData("127.0.0.1:5080", null)]
    [InlineData("http://127.0.0.1/?x=1", null)]
    [InlineData("", null)]
    public void Only_http_and_https_servers_make_addresses(string server, string? post) =>
        Assert.Equal(post, ScoreBoard.PostAddress(server));

    /// <summary>
    /// An empty argument leaves its key out of the store altogether, which is how a player without
    /// saved progress looks.
    /// </summary>
    private static MemoryStore Store(string score, string level)
    {
        var store = new MemoryStore();
        if (score.Length > 0)
            store.SetString("score", score);
        if (level.Length > 0)
            store.SetString("level", level);
        return store;
    }
}
