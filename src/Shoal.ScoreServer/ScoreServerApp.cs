using System.Net.Sockets;

namespace Shoal.ScoreServer;

/// <summary>
/// The reference score board: the post and read scripts the game calls, over one table in SQLite or PostgreSQL.
/// It listens on the loopback address unless told otherwise, and needs the secret the game hashes with.
/// </summary>
public static class ScoreServerApp
{
    public const string SecretSetting = "ScoreSecret";
    public const string SecretVariable = "SHOAL_SCORE_SECRET";
    public const string DatabaseSetting = "ScoreDatabase";
    public const string DefaultUrl = "http://127.0.0.1:5080";

    /// <summary>Runs until stopped. A server that cannot start says why in one line on standard error.</summary>
    public static int Serve(string[] args)
    {
        try
        {
            using var app = Build(args);
            app.Run();
            return 0;
        }
        catch (ServerStartException e)
        {
            Console.Error.WriteLine($"scoreserver: {e.Message}");
            return e.ExitCode;
        }
        catch (Exception e) when (e is IOException or SocketException)
        {
            // Kestrel could not listen: the address is taken or not this machine's.
            Console.Error.WriteLine($"scoreserver: {ErrorText.OneLine(e)}. Stop what listens there, or give another address with --urls.");
            return ServerStartException.ExitUnavailable;
        }
        catch (FormatException e)
        {
            Console.Error.WriteLine($"scoreserver: {ErrorText.OneLine(e)}. Give --urls an address such as {DefaultUrl}.");
            return ServerStartException.ExitWrongSetting;
        }
    }

    /// <summary>
    /// The server, not yet started. Settings come from the command line (--ScoreSecret, --ScoreDatabase,
    /// --ConnectionStrings:Scores, --urls) or the environment.
    /// </summary>
    /// <exception cref="ServerStartException">A setting is wrong or the store cannot be opened.</exception>
    public static WebApplication Build(string[] args) => Build(args, Environment.GetEnvironmentVariable);

    /// <param name="environment">Reads SHOAL_SCORE_SECRET and SHOAL_SCORE_POSTGRES; a test hides what it must not see.</param>
    public static WebApplication Build(string[] args, Func<string, string?> environment)
    {
        var builder = WebApplication.CreateSlimBuilder(args);
        ServerLogging.Configure(builder);
        var config = builder.Configuration;
        if (string.IsNullOrEmpty(config["urls"]) && string.IsNullOrEmpty(environment("ASPNETCORE_URLS")))
            builder.WebHost.UseUrls(DefaultUrl);
        var secret = config[SecretSetting] is { Length: > 0 } fromConfig ? fromConfig : environment(SecretVariable) ?? "";
        if (secret.Length == 0)
            throw ServerStartException.WrongSetting($"no shared secret: set {SecretVariable} or pass --{SecretSetting} VALUE.");
        var store = ScoreStoreChoice.Open(config, environment);

        var app = builder.Build();
        app.Lifetime.ApplicationStopped.Register(store.Dispose);
        app.UseMiddleware<RequestLog>();
        app.MapGet(ScoreRequests.PostPath, async (HttpRequest request) =>
            Answer(request.HttpContext, await ScoreRequests.PostAsync(request.Query, store, secret)));
        app.MapGet(ScoreRequests.ReadPath, async (HttpRequest request) =>
            Answer(request.HttpContext, await ScoreRequests.ReadAsync(request.Query, store, request.HttpContext.RequestAborted)));
        return app;
    }

    private static IResult Answer(HttpContext context, ScoreAnswer answer)
    {
        RequestLog.Note(context, answer.Outcome);
        return Results.Text(answer.Body, statusCode: answer.Status);
    }
}
