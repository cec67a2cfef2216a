using System.Data.Common;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Extensions.Primitives;

namespace Shoal.ScoreServer;

/// <summary>The post and read scripts: their checks, and the answers the game's client reads.</summary>
public static class ScoreRequests
{
    public const string PostPath = "/KorvelScores/postDataZumbra.php";
    public const string ReadPath = "/KorvelScores/displayDataZumbra.php";

    /// <summary>The highest level the game can reach: its target, 5800 and 200 a level, must fit a 32-bit integer.</summary>
    public const int MaxLevel = (int.MaxValue - 5800) / 200;

    private static readonly string[] PostFields = ["playerId", "email", "name", "score", "level", "hash"];

    public static async Task<ScoreAnswer> PostAsync(IQueryCollection query, IScoreStore store, string secret)
    {
        if (Unusable(query, PostFields) is { } refused)
            return refused;
        string playerId = query["playerId"].ToString(), email = query["email"].ToString(), name = query["name"].ToString();
        if (playerId.Length == 0)
            return ScoreAnswer.Refused("no player id");
        if (!Number(query["score"].ToString(), out var score) || !Number(query["level"].ToString(), out var level))
            return ScoreAnswer.Refused("score and level must be whole numbers");
        // The game could not restore what it could not have played.
        if (score < 0)
            return ScoreAnswer.Refused("the score must be 0 or more");
        if (level < 1 || level > MaxLevel)
            return ScoreAnswer.Refused($"the level must be from 1 to {MaxLevel}");
        if (!HashMatches(query["hash"].ToString(), email + name + secret))
            return ScoreAnswer.Forbidden("wrong hash");
        try
        {
            await store.SaveAsync(new ScorePost(playerId, email, name, score, level));
            return new ScoreAnswer(StatusCodes.Status200OK, "ok", "stored");
        }
        catch (DbException e)
        {
            return ScoreAnswer.Unavailable(ErrorText.OneLine(e));
        }
    }

    public static async Task<ScoreAnswer> ReadAsync(IQueryCollection query, IScoreStore store, CancellationToken cancel)
    {
        if (Unusable(query, ["playerId"]) is { } refused)
            return refused;
        StoredScore? record;
        try
        {
            record = await store.FindAsync(query["playerId"].ToString(), cancel);
        }
        catch (DbException e)
        {
            return ScoreAnswer.Unavailable(ErrorText.OneLine(e));
        }
        // Seven fields: row id | e-mail | name | last update | score | level | player id (empty when there is no record).
        return record is null
            ? new ScoreAnswer(StatusCodes.Status200OK, "||||||", "no record")
            : new ScoreAnswer(StatusCodes.Status200OK, string.Join('|', record.Row.ToString(CultureInfo.InvariantCulture), Clean(record.Email),
                Clean(record.Name), record.Updated, record.Score.ToString(CultureInfo.InvariantCulture),
                record.Level.ToString(CultureInfo.InvariantCulture), Clean(record.PlayerId)), "found");
    }

    // A value given twice arrives joined by a comma, and PostgreSQL cannot keep a NUL in a text.
    private static ScoreAnswer? Unusable(IQueryCollection query, string[] fields)
    {
        foreach (var field in fields)
        {
            StringValues values = query[field];
            if (values.Count > 1)
                return ScoreAnswer.Refused($"{field} is given more than once");
            if (values.ToString().Contains('\0', StringComparison.Ordinal))
                return ScoreAnswer.Refused($"{field} holds a NUL character");
        }
        return null;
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
