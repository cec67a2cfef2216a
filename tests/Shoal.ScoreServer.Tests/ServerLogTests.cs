/*
 * Starts the score server as a separate process, sends it requests and searches what it printed.
 * One test turns logging up to Trace and checks that no player data, hash or secret shows up. The
 * other keeps the usual level and counts one line for each request. Both stop the server before
 * reading its output, so that the lines of the last requests are included.
 */
using System.Net.Sockets;
using System.Text;
using Shoal.Game.Shared.Online;

namespace Shoal.ScoreServer.Tests;

public class ServerLogTests
{
    /// <summary>
    /// These values are unlike ordinary log text, so finding one in the output means that it came
    /// from a request or the settings.
    /// </summary>
    private const string Secret = "log-secret-7Qx";
    private const string Player = "player-9Wv";
    private const string Email = "mira.k@example.org";
    private const string Name = "Mirabel Kowa";

    [Fact]
    public async Task Nothing_of_the_query_reaches_the_log_at_any_level()
    {
        using var folder = new TempFolder();
        var hash = PostEmailIds.Md5Sum(Email + Name + Secret);
        // Trace is set for the default and for narrower categories by name, because a more
        // specific category setting takes precedence over the default.
        var server = await ScoreServerProcess.StartAsync(
        [
            "--ScoreSecret", Secret, "--ScoreDatabase", Path.Combine(folder.Path, "scores.db"),
            "--Logging:LogLevel:Default", "Trace", "--Logging:LogLevel:Microsoft.AspNetCore", "Trace",
            "--Logging:LogLevel:Microsoft.AspNetCore.Hosting.Diagnostics", "Trace",
            "--Logging:Console:LogLevel:Microsoft.AspNetCore.Server.Kestrel.BadRequests", "Trace",
        ]);
        using (var http = new HttpClient())
        {
            // The requests cover different paths through the server: a stored post, a read, a
            // duplicated score, a wrong secret and an unknown address.
            var post = ScoreBoard.PostUrl(ScoreBoard.PostAddress(server.Address)!, Player, Email, Name, "800", "4", Secret);
            await http.GetAsync(post);
            await http.GetAsync(ScoreBoard.ReadUrl(ScoreBoard.ReadAddress(server.Address)!, Player));
            await http.GetAsync(post + "&score=900");
            await http.GetAsync(ScoreBoard.PostUrl(ScoreBoard.PostAddress(server.Address)!, Player, Email, Name, "800", "4", "guessed"));
            await http.GetAsync($"{server.Address}/elsewhere?email={Uri.EscapeDataString(Email)}&hash={hash}");
        }
        // A request line Kestrel cannot parse, which its own log would quote.
        await SendRawAsync(server.Address, $"GET /KorvelScores/postDataZumbra.php?playerId={Player}&email={Email}\0&hash={hash} HTTP/1.1\r\nHost: x\r\n\r\n");
        await server.StopAsync();

        var log = server.Output.Concat(server.Errors).ToList();
        // This line and the next prove that the output was captured and that debug logging was on;
        // without them an empty log would pass.
        Assert.Contains(log, line => line.Contains("GET /KorvelScores/postDataZumbra.php 200 stored", StringComparison.Ordinal));
        Assert.Contains(log, line => line.Contains("dbug:", StringComparison.Ordinal));
        // The email is searched for both plain and percent-encoded, and only the first part of the
        // name, as the space after it can be written in several ways.
        foreach (var secret in new[] { Player, Email, Uri.EscapeDataString(Email), "Mirabel", hash, Secret })
            Assert.DoesNotContain(log, line => line.Contains(secret, StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public async Task At_the_usual_level_each_request_is_one_line_with_its_path_and_outcome()
    {
        using var folder = new TempFolder();
        var server = await ScoreServerProcess.StartAsync(["--ScoreSecret", Secret, "--ScoreDatabase", Path.Combine(folder.Path, "scores.db")]);
        using (var http = new HttpClient())
        {
            for (var i = 0; i < 5; i++)
            {
                // The loop index makes a new player id each time, so every post stores a record
                // and every read finds one.
                await http.GetAsync(ScoreBoard.PostUrl(ScoreBoard.PostAddress(server.Address)!, Player + i, Email, Name, "800", "4", Secret));
                await http.GetAsync(ScoreBoard.ReadUrl(ScoreBoard.ReadAddress(server.Address)!, Player + i));
            }
            // No hash is sent, yet the refusal expected below names the level, so the level must
            // be reported ahead of the missing hash.
            await http.GetAsync(ScoreBoard.PostAddress(server.Address) + "playerId=x&score=1&level=0");
        }
        await server.StopAsync();

        // The host's own start and stop messages are dropped, leaving 5 posts, 5 reads and 1
        // refusal, which makes 11.
        var requests = server.Output.Where(line => !line.Contains("Microsoft.Hosting.Lifetime", StringComparison.Ordinal)).ToList();
        Assert.Equal(11, requests.Count);
        Assert.Equal(5, requests.Count(line => line.Contains("GET /KorvelScores/postDataZumbra.php 200 stored ", StringComparison.Ordinal)));
        Assert.Equal(5, requests.Count(line => line.Contains("GET /KorvelScores/displayDataZumbra.php 200 found ", StringComparison.Ordinal)));
        Assert.Contains(requests, line => line.Contains("postDataZumbra.php 400 refused: the level must be from 1 to", StringComparison.Ordinal));
    }

    /// <summary>
    /// Writes the request text straight to a socket, since HttpClient would not send a raw NUL in
    /// the request line.
    /// </summary>
    private static async Task SendRawAsync(string address, string request)
    {
        var uri = new Uri(address);
        using var client = new TcpClient();
        await client.ConnectAsync(uri.Host, uri.Port);
        var stream = client.GetStream();
        await stream.WriteAsync(Encoding.UTF8.GetBytes(request));
        var answer = new byte[256];
        // Waits for the server to answer or close before the client is disposed; what it answers
        // does not matter.
        _ = await stream.ReadAsync(answer);
    }
}
