/*
 * Starts two score servers on one PostgreSQL database and checks that concurrent posts through
 * both are neither lost nor mixed. The first load sends 40 players' posts, each player's in order
 * but alternating between the servers, so the final record is known. The second sends one player's
 * 40 posts at once, where any of them may win but the record must match one post entirely. Both
 * servers are then read, so each must show what was written through the other.
 */
using System.Globalization;
using Shoal.Game.Shared.Online;
using Shoal.ScoreServer.Tests.Stores;

namespace Shoal.ScoreServer.Tests;

public class SeveralServersTests
{
    private const string Secret = "two-servers";
    private const int Players = 40;
    private const int PostsEach = 12;
    private const int HotPosts = 40;

    [PostgresFact]
    public async Task Two_servers_on_one_database_keep_every_post_made_to_them_side_by_side()
    {
        string[] settings = ["--ScoreSecret", Secret, "--ConnectionStrings:Scores", TestStores.PostgresConnection!, "--Logging:LogLevel:Default", "Warning"];
        await using var first = await ScoreServerProcess.StartAsync(settings);
        await using var second = await ScoreServerProcess.StartAsync(settings);
        string[] servers = [first.Address, second.Address];
        using var http = new HttpClient();
        // The database outlives the run, so a fresh prefix keeps these players apart from records
        // left by earlier runs.
        var run = Guid.NewGuid().ToString("N");

        // Each player's posts go one after another, turn about to the two servers; the players all at once.
        var players = Enumerable.Range(0, Players).Select(p => $"{run}-{p}").ToList();
        await Task.WhenAll(players.Select(async (player, p) =>
        {
            // Awaiting each post before the next fixes the order: player 3 sends post 0 to the
            // second server, post 1 to the first, and so on.
            for (var post = 0; post < PostsEach; post++)
                await PostAsync(http, servers[(p + post) % 2], player, post);
        }));
        // One player's posts all at once, to both: whichever lands last, the record must be one whole post.
        var hot = $"{run}-hot";
        await Task.WhenAll(Enumerable.Range(0, HotPosts).Select(post => PostAsync(http, servers[post % 2], hot, post)));

        foreach (var server in servers)
        {
            foreach (var player in players)
                Assert.Equal(Record(player, PostsEach - 1), Fields(await ReadAsync(http, server, player)));
            var kept = Fields(await ReadAsync(http, server, hot));
            Assert.Contains(kept, Enumerable.Range(0, HotPosts).Select(post => Record(hot, post)));
        }
    }

    private static async Task PostAsync(HttpClient http, string server, string player, int post)
    {
        var (email, name, score, level) = Values(post);
        var answer = await http.GetAsync(ScoreBoard.PostUrl(ScoreBoard.PostAddress(server)!, player, email, name, score, level, Secret));
        Assert.Equal("ok", await answer.Content.ReadAsStringAsync());
    }

    private static Task<string> ReadAsync(HttpClient http, string server, string player) =>
        http.GetStringAsync(ScoreBoard.ReadUrl(ScoreBoard.ReadAddress(server)!, player));

    // Every field of a post tells which post it was, so a record made of two posts shows.
    private static (string Email, string Name, string Score, string Level) Values(int post) =>
        ($"p{post}@example.org", $"Player {post}", (1000 + post * 10).ToString(CultureInfo.InvariantCulture), (post + 1).ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Builds the expected text in the field order that Fields returns; post 11, a player's last,
    /// has score 1110 and level 12.
    /// </summary>
    private static string Record(string player, int post)
    {
        var (email, name, score, level) = Values(post);
        return string.Join('|', email, name, score, level, player);
    }

    /// <summary>
    /// Leaves out answer fields 0 and 3, which the test does not compare, and throws on an answer
    /// with fewer than seven fields.
    /// </summary>
    private static string Fields(string answer)
    {
        var fields = answer.Split('|');
        return string.Join('|', fields[1], fields[2], fields[4], fields[5], fields[6]);
    }
}
