/*
 * Sends malformed queries to a running score server and checks that each gets status 400 with its
 * exact reason. For posts, a valid record is stored first and read back afterwards, to show that
 * the refused post changed nothing. PostUrl fills the player's id and the hash into each query, so
 * the rows can be written before either is known.
 */
using System.Net;
using Shoal.Game.Shared.Online;

namespace Shoal.ScoreServer.Tests;

public class RefusedRequestTests
{
    private const string Email = "ann@example.org";
    private const string Name = "Ann";
    /// <summary>
    /// The email is percent-encoded here, while the hash is computed from the plain text in Email
    /// and Name.
    /// </summary>
    private const string Player = "playerId={id}&email=ann%40example.org&name=Ann&";

    // The query of each post but its hash: {id} is a new player's id, {hash} the right hash, which every post ends with.
    [Theory]
    [InlineData(Player + "score=-1&level=3", "the score must be 0 or more")]
    [InlineData(Player + "score=500&level=-2", "the level must be from 1 to 10737389")]
    [InlineData(Player + "score=500&level=0", "the level must be from 1 to 10737389")]
    [InlineData(Player + "score=500&level=10737390", "the level must be from 1 to 10737389")]
    [InlineData(Player + "score=500&score=900&level=3", "score is given more than once")]
    [InlineData(Player + "score=500&level=3&level=4", "level is given more than once")]
    [InlineData(Player + "playerId=someone-else&score=500&level=3", "playerId is given more than once")]
    [InlineData(Player + "name=Bob&score=500&level=3", "name is given more than once")]
    [InlineData(Player + "score=500&level=3&hash={hash}", "hash is given more than once")]
    [InlineData(Player + "score=five&level=3", "score and level must be whole numbers")]
    [InlineData("playerId={id}&email=ann%40example.org&name=A%00nn&score=500&level=3", "name holds a NUL character")]
    public async Task A_post_the_game_could_not_restore_is_refused_with_the_reason_and_keeps_the_record(string query, string reason)
    {
        await using var server = await RunningScoreServer.StartAsync();
        using var http = new HttpClient();
        // A new id for each row keeps its record apart from the others.
        var player = Guid.NewGuid().ToString("N");
        // Both posts carry this hash, and the first is accepted with it, so a refusal of the
        // second points to its query.
        var hash = PostEmailIds.Md5Sum(Email + Name + RunningScoreServer.Secret);
        var kept = await http.GetAsync(PostUrl(server, Player + "score=100&level=2", player, hash));

        var refused = await http.GetAsync(PostUrl(server, query, player, hash));

        Assert.Equal((HttpStatusCode.OK, "ok"), (kept.StatusCode, await kept.Content.ReadAsStringAsync()));
        Assert.Equal((HttpStatusCode.BadRequest, "refused: " + reason), (refused.StatusCode, await refused.Content.ReadAsStringAsync()));
        // The answer is split at the bars: 1 is the email, 2 the name, 4 the score, 5 the level
        // and 6 the player's id. Score 100 and level 2 are those of the first post.
        var record = (await http.GetStringAsync(ScoreBoard.ReadUrl(ScoreBoard.ReadAddress(server.Address)!, player))).Split('|');
        Assert.Equal((Email, Name, "100", "2", player), (record[1], record[2], record[4], record[5], record[6]));
    }

    [Theory]
    [InlineData("playerId=a&playerId=b", "playerId is given more than once")]
    [InlineData("playerId=a%00", "playerId holds a NUL character")]
    public async Task A_read_of_no_one_player_is_refused_with_the_reason(string query, string reason)
    {
        await using var server = await RunningScoreServer.StartAsync();
        using var http = new HttpClient();

        var answer = await http.GetAsync(ScoreBoard.ReadAddress(server.Address) + query);

        Assert.Equal((HttpStatusCode.BadRequest, "refused: " + reason), (answer.StatusCode, await answer.Content.ReadAsStringAsync()));
    }

    /// <summary>
    /// If the limits drifted apart, the server could refuse a level the client can restore, or
    /// store one it cannot.
    /// </summary>
    [Fact]
    public void The_server_takes_every_level_the_client_restores()
    {
        Assert.Equal(ScoreBoard.MaxLevel, ScoreRequests.MaxLevel);
    }

    /// <summary>
    /// The hash is appended after the replacements, so a row that already contains {hash} sends it
    /// twice, which is what the duplicate hash row relies on.
    /// </summary>
    private static string PostUrl(RunningScoreServer server, string query, string player, string hash) =>
        ScoreBoard.PostAddress(server.Address) + query.Replace("{id}", player, StringComparison.Ordinal).Replace("{hash}", hash, StringComparison.Ordinal)
        + "&hash=" + hash;
}
