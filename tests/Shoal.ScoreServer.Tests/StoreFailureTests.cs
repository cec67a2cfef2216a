/*
 * Drops the scores table underneath a running server, then checks that a post and a read both get
 * a 503 with a fixed text, and that the log gives the SQLite reason in one warning line for each.
 * The server has to be started first, so that the failure meets requests and not the start.
 */
using System.Net;
using Microsoft.Data.Sqlite;
using Shoal.Game.Shared.Online;

namespace Shoal.ScoreServer.Tests;

public class StoreFailureTests
{
    [Fact]
    public async Task A_store_that_fails_under_a_running_server_is_answered_503_and_logged_in_one_line()
    {
        using var folder = new TempFolder();
        var database = Path.Combine(folder.Path, "scores.db");
        var server = await ScoreServerProcess.StartAsync(["--ScoreSecret", "s", "--ScoreDatabase", database]);
        // With pooling off, disposing the connection really closes it, so the test keeps no handle
        // on the database file.
        using (var connection = new SqliteConnection($"Data Source={database};Pooling=False"))
        {
            connection.Open();
            using var drop = connection.CreateCommand();
            drop.CommandText = "DROP TABLE scores;";
            drop.ExecuteNonQuery();
        }
        using var http = new HttpClient();

        var post = await http.GetAsync(ScoreBoard.PostUrl(ScoreBoard.PostAddress(server.Address)!, "p", "e", "n", "1", "1", "s"));
        var read = await http.GetAsync(ScoreBoard.ReadUrl(ScoreBoard.ReadAddress(server.Address)!, "p"));
        await server.StopAsync();

        foreach (var answer in new[] { post, read })
        {
            Assert.Equal(HttpStatusCode.ServiceUnavailable, answer.StatusCode);
            Assert.Equal("unavailable: the score database cannot be used now", await answer.Content.ReadAsStringAsync());
        }
        // One line for the post and one for the read.
        Assert.Equal(2, server.Output.Count(line => line.Contains("warn: Shoal.ScoreServer.RequestLog", StringComparison.Ordinal)
            && line.Contains(" 503 database error: SQLite Error 1: 'no such table: scores'", StringComparison.Ordinal)));
        // Stack trace lines in .NET begin with this text, so none may be in the log.
        Assert.DoesNotContain(server.Output, line => line.Contains("   at ", StringComparison.Ordinal));
    }
}
