using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Shoal.ScoreServer;

namespace Shoal.Testing;

/// <summary>
/// The reference score server in a process of its own, as it is run for real, with its output kept line by line.
/// It sees only the settings it is given: the score variables of this process are not passed on.
/// </summary>
internal sealed class ScoreServerProcess : IAsyncDisposable
{
    private const string ListeningOn = "Now listening on: ";
    private static readonly string[] HiddenVariables =
        [ScoreServerApp.SecretVariable, ScoreStoreChoice.PostgresVariable, "ConnectionStrings__" + ScoreStoreChoice.ConnectionName, "ASPNETCORE_URLS"];

    private readonly Process _process;
    private readonly ConcurrentQueue<string> _output = new();
    private readonly ConcurrentQueue<string> _errors = new();
    private readonly TaskCompletionSource<string> _address = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private ScoreServerProcess(IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(typeof(ScoreServerApp).Assembly.Location);
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        foreach (var name in HiddenVariables)
            start.Environment.Remove(name);
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, line) => Keep(_output, line.Data);
        _process.ErrorDataReceived += (_, line) => Keep(_errors, line.Data);
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>The base address it listens on, e.g. http://127.0.0.1:41234.</summary>
    public string Address => _address.Task.Result;

    public IReadOnlyList<string> Output => [.. _output];

    public IReadOnlyList<string> Errors => [.. _errors];

    /// <summary>Starts a server on a free loopback port with these settings and waits until it takes connections.</summary>
    public static async Task<ScoreServerProcess> StartAsync(IEnumerable<string> settings, IReadOnlyDictionary<string, string>? environment = null)
    {
        // The address is read from the line that says where it listens, whatever the log's level.
        var server = new ScoreServerProcess(["--urls", "http://127.0.0.1:0", .. settings, "--Logging:LogLevel:Microsoft.Hosting.Lifetime", "Information"], environment);
        var exited = server._process.WaitForExitAsync();
        try
        {
            var first = await Task.WhenAny(server._address.Task, exited).WaitAsync(TimeSpan.FromSeconds(60));
            if (first == exited)
                throw new InvalidOperationException($"the score server ended at its start ({server._process.ExitCode}): {string.Join(" / ", server.Errors)}");
            return server;
        }
        catch
        {
            // A server that never said where it listens is not left running.
            await server.DisposeAsync();
            throw;
        }
    }

    /// <summary>Runs a server that should end by itself, one that cannot start; kills it if it runs past the limit.</summary>
    public static async Task<(int ExitCode, IReadOnlyList<string> Output, IReadOnlyList<string> Errors)> RunAsync(
        IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null)
    {
        await using var server = new ScoreServerProcess(args, environment);
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        try
        {
            await server._process.WaitForExitAsync(limit.Token);
        }
        catch (OperationCanceledException)
        {
            server._process.Kill(entireProcessTree: true);
            throw new TimeoutException("the score server was expected to end, and it went on running");
        }
        return (server._process.ExitCode, server.Output, server.Errors);
    }

    /// <summary>Asks the server to stop as a service manager would (SIGTERM) and waits for its exit code.</summary>
    public async Task<int> StopAsync()
    {
        if (!_process.HasExited)
        {
            using (var term = Process.Start("kill", ["-TERM", _process.Id.ToString(CultureInfo.InvariantCulture)]))
                await term.WaitForExitAsync();
            using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(30));
            try
            {
                await _process.WaitForExitAsync(limit.Token);
            }
            catch (OperationCanceledException)
            {
                _process.Kill(entireProcessTree: true);
                await _process.WaitForExitAsync();
            }
        }
        return _process.ExitCode;
    }

    public async ValueTask DisposeAsync()
    {
        await StopAsync();
        _process.Dispose();
    }

    private void Keep(ConcurrentQueue<string> lines, string? line)
    {
        if (line is null)
            return;
        lines.Enqueue(line);
        var at = line.IndexOf(ListeningOn, StringComparison.Ordinal);
        if (at >= 0)
            _address.TrySetResult(line[(at + ListeningOn.Length)..].Trim().TrimEnd('/'));
    }
}
