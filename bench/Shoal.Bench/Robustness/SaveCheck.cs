using System.Globalization;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Shoal.Engine.Storage;
using Shoal.Game.Puzzle.Levels;
using Shoal.Game.Shared.Analytics;
using Shoal.Game.Shared.Progress;

namespace Shoal.Bench.Robustness;

/// <summary>
/// What a killed run left in its data folder: whether SQLite finds the file whole, whether the saved
/// level, target and time limit belong to one level, and whether every win the analytics log reported
/// (from <c>logOffset</c> on) is in the file.
/// </summary>
public sealed record SaveCheck(bool IntegrityOk, string Integrity, int Level, int Target, float TimeLimit, bool Mixed, int LostWins, long LogLength)
{
    public static SaveCheck Read(string folder, long logOffset)
    {
        var path = Path.Combine(folder, SqliteStore.FileName);
        var builder = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false };
        using var connection = new SqliteConnection(builder.ToString());
        connection.Open();
        var integrity = Scalar(connection, "PRAGMA integrity_check", null) ?? "no answer";
        // A run killed before its first write leaves no table: every value reads as a first run's.
        var hasTable = Scalar(connection, "SELECT name FROM sqlite_master WHERE type = 'table' AND name = $key", "kv") is not null;
        if (!hasTable)
            return new SaveCheck(integrity == "ok", integrity, 1, LevelManager.FirstTarget, LevelManager.FirstTimeLimit, false, 0, 0);
        var level = ParseInt(Scalar(connection, "SELECT COALESCE(text, int, real) FROM kv WHERE key = $key", StoreKeys.Level), 1);
        var target = ParseInt(Scalar(connection, "SELECT COALESCE(text, int, real) FROM kv WHERE key = $key", StoreKeys.LevelMinValueToCross), LevelManager.FirstTarget);
        var time = ParseFloat(Scalar(connection, "SELECT COALESCE(real, int, text) FROM kv WHERE key = $key", StoreKeys.LevelTimeToCross));
        connection.Close();

        // An absent time limit reads as 0, which the game takes for a first run.
        var timeLimit = time == 0f ? LevelManager.FirstTimeLimit : time;
        var mixed = target != LevelManager.TargetOf(level) || MathF.Abs(timeLimit - TimeLimitOf(level)) > 1e-3f;
        var (lost, length) = CountLostWins(Path.Combine(folder, JsonLinesAnalytics.FileName), logOffset, level);
        return new SaveCheck(integrity == "ok", integrity, level, target, timeLimit, mixed, lost, length);
    }

    /// <summary>The time limit as the game builds it: a float raised by one step per level won.</summary>
    public static float TimeLimitOf(int level)
    {
        var time = LevelManager.FirstTimeLimit;
        for (var l = 1; l < level; l++)
            time += LevelManager.TimeLimitStep;
        return time;
    }

    // Each logged win of level N promises a saved level above N. A line cut short by the kill promised nothing.
    private static (int Lost, long Length) CountLostWins(string log, long offset, int savedLevel)
    {
        if (!File.Exists(log))
            return (0, 0);
        using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        stream.Seek(Math.Min(offset, stream.Length), SeekOrigin.Begin);
        using var reader = new StreamReader(stream);
        var text = reader.ReadToEnd();
        var lost = 0;
        foreach (var line in text.Split('\n'))
        {
            if (!line.EndsWith('}'))
                continue;
            try
            {
                using var json = JsonDocument.Parse(line);
                var data = json.RootElement.GetProperty("data");
                if (data.TryGetProperty("win", out var win) && win.GetString() == "WIN" && data.GetProperty("Levels").GetInt32() >= savedLevel)
                    lost++;
            }
            catch (JsonException)
            {
            }
        }
        return (lost, stream.Length);
    }

    private static string? Scalar(SqliteConnection connection, string sql, string? key)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        if (key is not null)
            command.Parameters.AddWithValue("$key", key);
        return command.ExecuteScalar() is { } value and not DBNull ? Convert.ToString(value, CultureInfo.InvariantCulture) : null;
    }

    private static int ParseInt(string? text, int absent) =>
        text is null ? absent : int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : int.MinValue;

    private static float ParseFloat(string? text) =>
        text is null ? 0f : float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : float.NaN;
}
