/*
 * Measures score server processes started for the purpose. RunAndPrintAsync picks the store and
 * the number of servers, RunAsync starts the processes, warms them up and disposes them, and
 * LoadAsync spreads the requests over LoadClient instances that share one HttpClient. Once the
 * clients are done, LoadAsync merges their timings and counters, and CountLostAsync asks the
 * servers again for each client's last taken posts.
 */
using System.Diagnostics;
using Shoal.Game.Shared.Online;
using Shoal.ScoreServer;
using Shoal.Testing;

namespace Shoal.Bench.ServerLoad;

/// <summary>
/// The reference score server under load on the loopback: SQLite with one server process, then PostgreSQL
/// (the one SHOAL_SCORE_POSTGRES names) with one and with two. Each run is bounded in requests and in time.
/// </summary>
public static class ServerLoadRun
{
    public const int DefaultRequests = 20_000;
    public const int DefaultClients = 50;
    private const string Secret = "bench-secret";
    /// <summary>
    /// Each LoadAsync call starts its own limit, so the warm-up takes nothing from the measured
    /// load's time.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    public static async Task RunAndPrintAsync(int requests, int clients)
    {
        Console.WriteLine($"score server on the loopback: {requests} requests, each post read back at once, from {clients} clients at a time:");
        var folder = Path.Combine(Path.GetTempPath(), $"shoal-server-load-{Environment.ProcessId}");
        Directory.CreateDirectory(folder);
        try
        {
            var sqlite = await RunAsync(["--ScoreDatabase", Path.Combine(folder, "scores.db")], 1, requests, clients);
            Console.WriteLine(sqlite.Line("SQLite, one server", clients));
        }
        finally
        {
            // RunAsync has disposed its server by now, so the process is finished with the
            // database file in this folder.
            Directory.Delete(folder, recursive: true);
        }
        var postgres = Environment.GetEnvironmentVariable(ScoreStoreChoice.PostgresVariable);
        if (string.IsNullOrEmpty(postgres))
        {
            Console.WriteLine($"  PostgreSQL: not run, no connection string (set {ScoreStoreChoice.PostgresVariable}, as .ci/run does for the tests)");
            return;
        }
        // The one-server and two-server runs get the same store. Two servers must share a database
        // for a post taken by one to be readable from the other.
        string[] store = ["--ConnectionStrings:" + ScoreStoreChoice.ConnectionName, postgres];
        Console.WriteLine((await RunAsync(store, 1, requests, clients)).Line("PostgreSQL, one server", clients));
        Console.WriteLine((await RunAsync(store, 2, requests, clients)).Line("PostgreSQL, two servers", clients));
    }

    private static async Task<LoadFigures> RunAsync(string[] store, int processes, int requests, int clients)
    {
        var servers = new List<ScoreServerProcess>();
        try
        {
            // Servers start inside the try, so if the second fails to start, the finally block
            // still disposes the first.
            for (var i = 0; i < processes; i++)
                servers.Add(await ScoreServerProcess.StartAsync(["--ScoreSecret", Secret, .. store]));
            var addresses = servers.Select(s => s.Address).ToList();
            // One connection per client keeps requests from queueing inside the handler, where the
            // wait would be timed as the server's.
            using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = clients }) { Timeout = TimeSpan.FromSeconds(10) };
            // The first requests wait for the JIT and for the pools to fill.
            await LoadAsync(http, addresses, Math.Min(1000, requests / 10), clients);
            // The warm-up's figures are dropped. It sends a tenth of the requests, at most 1000:
            // 500 requests warm up with 50, 20,000 with 1000.
            return await LoadAsync(http, addresses, requests, clients);
        }
        finally
        {
            foreach (var server in servers)
                await server.DisposeAsync();
        }
    }

    private static async Task<LoadFigures> LoadAsync(HttpClient http, IReadOnlyList<string> servers, int requests, int clients)
    {
        // A fresh id for each load keeps its player ids apart from those of the warm-up and of
        // earlier runs that left records in the same database.
        var run = "bench-" + Guid.NewGuid().ToString("N")[..12];
        var load = Enumerable.Range(0, clients).Select(i => new LoadClient(http, servers, Secret, run, i)).ToList();
        using var limit = new CancellationTokenSource(Limit);
        var clock = Stopwatch.StartNew();
        // The remainder goes to the first clients, so the shares add up to the total: 20,003
        // requests for 50 clients give three clients 401 and the others 400.
        await Task.WhenAll(load.Select((client, i) => client.RunAsync(requests / clients + (i < requests % clients ? 1 : 0), limit.Token)));
        clock.Stop();

        var times = Spread.Of(load.SelectMany(c => c.Milliseconds).ToArray());
        // CountLostAsync runs after the clock has stopped, so its reads add nothing to the
        // measured seconds or timings.
        return new LoadFigures(times.Count, clock.Elapsed.TotalSeconds, times.Median, times.P99, load.Sum(c => c.Errors), load.Sum(c => c.StaleReads),
            await CountLostAsync(http, servers, load.SelectMany(c => c.Taken)), limit.IsCancellationRequested);
    }

    // A record is lost when any server reads back other than the last post it took for that player.
    private static async Task<int> CountLostAsync(HttpClient http, IReadOnlyList<string> servers, IEnumerable<(string Player, string Record)> taken)
    {
        var lost = 0;
        foreach (var (player, record) in taken)
        {
            foreach (var server in servers)
            {
                string? answer;
                try
                {
                    answer = await http.GetStringAsync(ScoreBoard.ReadUrl(ScoreBoard.ReadAddress(server)!, player));
                }
                catch (HttpRequestException)
                {
                    // A read that fails counts as a lost record, the same as a wrong answer.
                    answer = null;
                }
                if (answer is null || LoadClient.Fields(answer) != record)
                {
                    lost++;
                    // Stops at the first server that misses the record, so a player counts once
                    // however many servers lack it.
                    break;
                }
            }
        }
        return lost;
    }
}
