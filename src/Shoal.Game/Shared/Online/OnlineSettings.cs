using System.Text.Json;
using System.Text.Json.Nodes;
using Shoal.Engine.Logging;

namespace Shoal.Game.Shared.Online;

/// <summary>
/// The online score board's settings, kept in <see cref="FileName"/> in the data folder. The shared
/// secret may come from <see cref="SecretVariable"/> instead; the game never writes it, shows it or logs it.
/// </summary>
public sealed class OnlineSettings
{
    public const string FileName = "settings.json";
    public const string SecretVariable = "SHOAL_SCORE_SECRET";

    private const string ServerKey = "scoreServer";
    private const string SecretKey = "scoreSecret";
    private const string PlayerIdKey = "playerId";
    private const string NameKey = "playerName";
    private const string EmailKey = "playerEmail";

    private readonly string? _folder;

    private OnlineSettings(string? folder) => _folder = folder;

    /// <summary>Settings that live only as long as the program, for tests and for runs without a data folder.</summary>
    public static OnlineSettings InMemory() => new(null);

    public string ServerAddress { get; set; } = "";
    public string PlayerId { get; set; } = "";
    public string PlayerName { get; set; } = "";
    public string PlayerEmail { get; set; } = "";
    public string Secret { get; set; } = "";

    /// <summary>Reads the settings file of <paramref name="folder"/>; a missing or unreadable file gives empty settings.</summary>
    public static OnlineSettings Load(string folder, Func<string, string?> environment, Logger log)
    {
        var settings = new OnlineSettings(folder);
        if (Read(settings.FilePath!, log) is { } json)
        {
            settings.ServerAddress = Text(json, ServerKey);
            settings.PlayerId = Text(json, PlayerIdKey);
            settings.PlayerName = Text(json, NameKey);
            settings.PlayerEmail = Text(json, EmailKey);
            settings.Secret = Text(json, SecretKey);
        }
        if (environment(SecretVariable) is { Length: > 0 } secret)
            settings.Secret = secret;
        return settings;
    }

    public static OnlineSettings Load(string folder, Logger log) => Load(folder, Environment.GetEnvironmentVariable, log);

    private string? FilePath => _folder is null ? null : Path.Combine(_folder, FileName);

    /// <summary>A player id for a first post: random, so it says nothing about the player.</summary>
    public string EnsurePlayerId()
    {
        if (PlayerId.Length == 0)
            PlayerId = Guid.NewGuid().ToString("N");
        return PlayerId;
    }

    /// <summary>Writes the address, id, name and e-mail back; every other entry of the file, the secret too, stays as it was.</summary>
    public void Save(Logger log)
    {
        if (FilePath is not { } path)
            return;
        var json = Read(path, log) ?? new JsonObject();
        json[ServerKey] = ServerAddress;
        json[PlayerIdKey] = PlayerId;
        json[NameKey] = PlayerName;
        json[EmailKey] = PlayerEmail;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // Written beside the file and moved over it, so a crash never leaves half a file.
            var temporary = path + ".new";
            File.WriteAllText(temporary, json.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not save {FileName}: {e.Message}");
        }
    }

    private static JsonObject? Read(string path, Logger log)
    {
        try
        {
            return File.Exists(path) ? JsonNode.Parse(File.ReadAllText(path)) as JsonObject : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Warning($"Could not read {FileName}, using empty online settings: {e.Message}");
            return null;
        }
    }

    private static string Text(JsonObject json, string key) =>
        json[key] is JsonValue value && value.TryGetValue<string>(out var text) ? text : "";
}
