using Microsoft.AspNetCore.Builder;
using Shoal.ScoreServer;

namespace Shoal.Testing;

/// <summary>The reference score server, in this process on a free loopback port, over a throw-away database.</summary>
internal sealed class RunningScoreServer : IAsyncDisposable
{
    public const string Secret = "test-secret";

    private readonly WebApplication _app;
    private readonly string? _folder;

    private RunningScoreServer(WebApplication app, string? folder, string address) => (_app, _folder, Address) = (app, folder, address);

    /// <summary>The base address, e.g. http://127.0.0.1:41234.</summary>
    public string Address { get; }

    public static Task<RunningScoreServer> StartAsync() => StartAsync(postgres: null);

    /// <param name="postgres">A PostgreSQL connection string to keep the records in; null for a new SQLite file.</param>
    public static async Task<RunningScoreServer> StartAsync(string? postgres)
    {
        string[] settings = ["--urls", "http://127.0.0.1:0", "--ScoreSecret", Secret, "--Logging:LogLevel:Default", "Warning"];
        string? folder = null;
        Func<string, string?> environment = Environment.GetEnvironmentVariable;
        if (postgres is null)
        {
            folder = Path.Combine(Path.GetTempPath(), "shoal-scores-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(folder);
            settings = [.. settings, "--ScoreDatabase", Path.Combine(folder, "scores.db")];
            // A PostgreSQL named for the other tests must not make this server refuse two stores.
            environment = name => name == ScoreStoreChoice.PostgresVariable ? null : Environment.GetEnvironmentVariable(name);
        }
        else
        {
            settings = [.. settings, "--ConnectionStrings:" + ScoreStoreChoice.ConnectionName, postgres];
        }
        var app = ScoreServerApp.Build(settings, environment);
        await app.StartAsync();
        return new RunningScoreServer(app, folder, app.Urls.Single().TrimEnd('/'));
    }

    /// <summary>An address on the loopback where nothing listens.</summary>
    public static string ClosedAddress()
    {
        // The listener is bound only to learn a free port, then stopped so that connecting there
        // is refused.
        using var probe = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        probe.Start();
        var port = ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}";
    }

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
        if (_folder is null)
            return;
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }
}
