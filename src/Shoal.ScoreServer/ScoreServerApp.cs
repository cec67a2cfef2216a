using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Shoal.ScoreServer;

/// <summary>
/// The reference score board: the post and read scripts the game calls, over one SQLite table.
/// It listens on the loopback address unless told otherwise, and needs the secret the game hashes with.
/// </summary>
public static class ScoreServerApp
{
    public const string SecretSetting = "ScoreSecret";
    public const string SecretVariable = "SHOAL_SCORE_SECRET";
    public const string DatabaseSetting = "ScoreDatabase";
    public const string DefaultUrl = "http://127.0.0.1:5080";

    public static int Serve(string[] args)
    {
        try
        {
            Build(args).Run();
            return 0;
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"scoreserver: {e.Message}");
            return 2;
        }
    }

    /// <summary>The server, not yet started. Settings come from the command line (--ScoreSecret, --ScoreDatabase, --urls) or the environment.</summary>
    public static WebApplication Build(string[] args)
    {
        var builder = WebApplication.CreateSlimBuilder(args);
        var config = builder.Configuration;
        if (string.IsNullOrEmpty(config["urls"]) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("ASPNETCORE_URLS")))
            builder.WebHost.UseUrls(DefaultUrl);
        var secret = config[SecretSetting] is { Length: > 0 } fromConfig ? fromConfig : Environment.GetEnvironmentVariable(SecretVariable) ?? "";
        if (secret.Length == 0)
            throw new InvalidOperationException($"no shared secret: set {SecretVariable} or pass --{SecretSetting} VALUE.");
        var database = new ScoreDatabase(config[DatabaseSetting] is { Length: > 0 } path ? path : "scores.db");

        var app = builder.Build();
        app.MapGet("/KorvelScores/postDataZumbra.php", (HttpRequest request) => Post(request, database, secret));
        app.MapGet("/KorvelScores/displayDataZumbra.php", (HttpRequest request) => Read(request, database));
        return app;
    }

    private static IResult Post(HttpRequest request, ScoreDatabase database, string secret)
    {
        var query = request.Query;
        string playerId = query["playerId"].ToString(), email = query["email"].ToString(), name = query["name"].ToString();
        if (playerId.Length == 0)
            return Results.Text("refused: no player id", statusCode: StatusCodes.Status400BadRequest);
        if (!Number(query["score"].ToString(), out var score) || !Number(query["level"].ToString(), out var level))
            return Results.Text("refused: score and level must be whole numbers", statusCode: StatusCodes.Status400BadRequest);
        if (!HashMatches(query["hash"].ToString(), email + name + secret))
            return Results.Text("refused: wrong hash", statusCode: StatusCodes.Status403Forbidden);
        database.Save(playerId, email, name, score, level);
        return Results.Text("ok");
    }

    private static IResult Read(HttpRequest request, ScoreDatabase database)
    {
        // Seven fields: row id | e-mail | name | last update | score | level | player id (empty when there is no record).
        var record = database.Find(request.Query["playerId"].ToString());
        return Results.Text(record is null
            ? "||||||"
            : string.Join('|', record.Row.ToString(CultureInfo.InvariantCulture), Clean(record.Email), Clean(record.Name), record.Updated,
                record.Score.ToString(CultureInfo.InvariantCulture), record.Level.ToString(CultureInfo.InvariantCulture), Clean(record.PlayerId)));
    }

    // A "|" or a line break inside a value would shift the fields of the answer.
    private static string Clean(string value) => value.Replace('|', '/').Replace('\n', ' ').Replace('\r', ' ');

    private static bool HashMatches(string given, string hashed)
    {
        var expected = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(hashed)));
        return CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(expected), Encoding.ASCII.GetBytes(given.ToLowerInvariant()));
    }

    private static bool Number(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
