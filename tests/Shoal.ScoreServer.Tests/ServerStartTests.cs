/*
 * Runs the score server with settings it cannot start on and checks how it gives up. The theory
 * expects a given exit code, one error line, and no password or exception text in what is printed.
 * Placeholders in its rows are filled in at run time, because the ports and folders are only known
 * then. In these rows exit code 1 goes with a database or address that cannot be opened, and 2
 * with settings that are refused as given. The second test names the store through a variable
 * instead of an argument.
 */
using System.Net;
using System.Net.Sockets;

namespace Shoal.ScoreServer.Tests;

public class ServerStartTests
{
    /// <summary>
    /// Goes into the connection strings so that the test can search the error line and the output
    /// for it.
    /// </summary>
    private const string Password = "pw-never-shown-4Rt";
    private const string Secret = "--ScoreSecret=s";

    // Placeholders: {folder} a new empty folder, {text} a file that is not a database, {busy} a port something
    // listens on, {closed} one where nothing does.
    [Theory]
    [InlineData(1, "cannot open the score database", Secret, "--ScoreDatabase", "{text}/scores.db")]
    [InlineData(1, "cannot open the score database", Secret, "--ScoreDatabase", "{text}")]
    [InlineData(1, "address already in use", Secret, "--ScoreDatabase", "{folder}/scores.db", "--urls", "http://127.0.0.1:{busy}")]
    [InlineData(1, "cannot open the PostgreSQL score database scores on 127.0.0.1:{closed} as shoal", Secret,
        "--ConnectionStrings:Scores", "Host=127.0.0.1;Port={closed};Database=scores;Username=shoal;Password=" + Password)]
    [InlineData(2, "no shared secret", "--ScoreDatabase", "{folder}/scores.db")]
    [InlineData(2, "keep one", Secret, "--ScoreDatabase", "{folder}/scores.db", "--ConnectionStrings:Scores", "Host=127.0.0.1;Port={closed}")]
    [InlineData(2, "the PostgreSQL connection string is not valid", Secret, "--ConnectionStrings:Scores", "Hots=127.0.0.1;Password=" + Password)]
    [InlineData(2, "Give --urls an address", Secret, "--ScoreDatabase", "{folder}/scores.db", "--urls", "127.0.0.1-5080")]
    public async Task A_server_that_cannot_start_says_why_in_one_line_and_exits(int exitCode, string says, params string[] args)
    {
        using var folder = new TempFolder();
        var text = Path.Combine(folder.Path, "notes.txt");
        // An empty file would pass as a new SQLite database, so this one needs content.
        File.WriteAllText(text, "not a database, and long enough for SQLite to look at its header and say so.\n");
        // Port 0 lets the system pick a free port; the listener holds it until the test ends, so
        // the server finds it taken.
        using var busy = new TcpListener(IPAddress.Loopback, 0);
        busy.Start();
        var closed = new Uri(RunningScoreServer.ClosedAddress()).Port;
        string Fill(string s) => s.Replace("{folder}", folder.Path, StringComparison.Ordinal).Replace("{text}", text, StringComparison.Ordinal)
            .Replace("{busy}", ((IPEndPoint)busy.LocalEndpoint).Port.ToString(), StringComparison.Ordinal)
            .Replace("{closed}", closed.ToString(), StringComparison.Ordinal);

        var (code, output, errors) = await ScoreServerProcess.RunAsync(args.Select(Fill));

        Assert.Equal(exitCode, code);
        var line = Assert.Single(errors);
        Assert.StartsWith("scoreserver: ", line, StringComparison.Ordinal);
        // The expected text goes through Fill too: if the closed port is 50123, the row's {closed}
        // must read 50123 in the server's message.
        Assert.Contains(Fill(says), line, StringComparison.Ordinal);
        Assert.DoesNotContain(Password, line, StringComparison.Ordinal);
        Assert.DoesNotContain(output, l => l.Contains("Exception", StringComparison.Ordinal) || l.Contains(Password, StringComparison.Ordinal));
    }

    [Fact]
    public async Task The_postgres_variable_names_the_database_when_no_setting_does()
    {
        var closed = new Uri(RunningScoreServer.ClosedAddress()).Port;
        // No argument names a store here, so the database name board in the message has to come
        // from this variable.
        var variable = new Dictionary<string, string>
        {
            [ScoreStoreChoice.PostgresVariable] = $"Host=127.0.0.1;Port={closed};Database=board;Username=shoal",
            ["PGPASSWORD"] = Password,
        };

        var (code, _, errors) = await ScoreServerProcess.RunAsync([Secret], variable);

        Assert.Equal(1, code);
        Assert.Contains($"cannot open the PostgreSQL score database board on 127.0.0.1:{closed} as shoal", Assert.Single(errors), StringComparison.Ordinal);
    }
}
