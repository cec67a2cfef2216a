using Shoal.Engine.Files;
using Shoal.Engine.Logging;

namespace Shoal.Game.Online;

/// <summary>
/// The online score board's settings, kept in <see cref="FileName"/> in the data folder. The shared
/// secret may come from <see cref="SecretVariable"/> instead; the game never writes it, shows it or logs it.
/// A file the game cannot read is never written: its <see cref="Problem"/> says why, and the settings stay empty.
/// </summary>
public sealed class OnlineSettings
{
    public const string FileName = "settings.json";
    public const string SecretVariable = "SHOAL_SCORE_SECRET";

    /// <summary>A handful of short texts fit in far less; a bigger file is not settings.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    private const string ServerKey = "scoreServer";
    private const string SecretKey = "scoreSecret";
    private const string PlayerIdKey = "playerId";
    private const string NameKey = "playerName";
    private const string EmailKey = "playerEmail";

    private static readonly string[] TextKeys = [ServerKey, SecretKey, PlayerIdKey, NameKey, EmailKey];

    private readonly string? _folder;

    // The texts the game may write, as the file holds them now: only those that differ are written back.
    private readonly Dictionary<string, string> _inFile = new(StringComparer.Ordinal);

    private OnlineSettings(string? folder, string? problem) => (_folder, Problem) = (folder, problem);

    /// <summary>Settings that live only as long as the program, for tests and for runs without a data folder.</summary>
    public static OnlineSettings InMemory() => new(null, null);

    public string ServerAddress { get; set; } = "";
    public string PlayerId { get; set; } = "";
    public string PlayerName { get; set; } = "";
    public string PlayerEmail { get; set; } = "";
    public string Secret { get; set; } = "";

    /// <summary>Why the file could not be read ("it has a trailing comma (line 3)"); null when it was read or is absent.</summary>
    public string? Problem { get; }

    /// <summary>The settings file's full path; null for settings in memory.</summary>
    public string? FilePath => _folder is null ? null : Path.Combine(_folder, FileName);

    /// <summary>Reads the settings file of <paramref name="folder"/>; a missing file gives empty settings, an unreadable one empty settings and a <see cref="Problem"/>.</summary>
    public static OnlineSettings Load(string folder, Func<string, string?> environment)
    {
        var path = Path.Combine(folder, FileName);
        var (document, problem) = Read(path);
        var settings = new OnlineSettings(folder, problem);
        if (document is not null)
        {
            settings.ServerAddress = document.Text(ServerKey);
            settings.PlayerId = document.Text(PlayerIdKey);
            settings.PlayerName = document.Text(NameKey);
            settings.PlayerEmail = document.Text(EmailKey);
            settings.Secret = document.Text(SecretKey);
            settings.Remember(settings.Written());
        }
        if (environment(SecretVariable) is { Length: > 0 } secret)
            settings.Secret = secret;
        return settings;
    }

    /// <summary>As <see cref="Load(string, Func{string, string?})"/>, with one warning naming the file when it cannot be read: the game plays on without it.</summary>
    public static OnlineSettings Load(string folder, Logger log)
    {
        var settings = Load(folder, Environment.GetEnvironmentVariable);
        if (settings.Problem is { } problem)
            log.Warning($"Could not read {settings.FilePath}: {problem}. Online scores are off until it is fixed; the game leaves it as it is.");
        return settings;
    }

    /// <summary>A player id for a first post: random, so it says nothing about the player.</summary>
    public string EnsurePlayerId()
    {
        if (PlayerId.Length == 0)
            PlayerId = Guid.NewGuid().ToString("N");
        return PlayerId;
    }

    /// <summary>
    /// Writes the address, id, name and e-mail that changed since the file was read, and nothing else:
    /// every other key, the secret too, keeps its text. Null when saved (or nothing changed); otherwise
    /// why not, and the file is as it was.
    /// </summary>
    public string? Save()
    {
        if (FilePath is not { } path)
            return null;
        if (Problem is not null)
            return $"{FileName} could not be read ({Problem}), so it is not written";
        var changes = Written().Where(pair => _inFile.GetValueOrDefault(pair.Key, "") != pair.Value)
            .ToDictionary(pair => pair.Key, pair => pair.Value, StringComparer.Ordinal);
        if (changes.Count == 0)
            return null;
        // Read again, so a change the player made to the file meanwhile is kept.
        var (document, problem) = Read(path);
        if (problem is not null)
            return $"{FileName} cannot be read now ({problem}), so it is not written";
        if (ReplacingFileWriter.Write(path, (document ?? SettingsDocument.Empty).With(changes)) is { } failed)
            return failed;
        Remember(changes);
        return null;
    }

    private Dictionary<string, string> Written() => new(StringComparer.Ordinal)
    {
        [ServerKey] = ServerAddress,
        [PlayerIdKey] = PlayerId,
        [NameKey] = PlayerName,
        [EmailKey] = PlayerEmail,
    };

    private void Remember(IReadOnlyDictionary<string, string> texts)
    {
        foreach (var (key, value) in texts)
            _inFile[key] = value;
    }

    // No document and no problem: there is no file.
    private static (SettingsDocument? Document, string? Problem) Read(string path)
    {
        var file = BoundedFileReader.Read(path, MaxFileBytes);
        if (file.Problem is not null || !file.Exists)
            return (null, file.Problem);
        return SettingsDocument.Parse(file.Bytes, TextKeys);
    }
}
