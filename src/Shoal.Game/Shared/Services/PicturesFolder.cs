namespace Shoal.Game.Shared.Services;

/// <summary>Where saved pictures go: a folder of the game's own in the desktop's pictures folder (XDG_PICTURES_DIR, else ~/Pictures).</summary>
public static class PicturesFolder
{
    public const string GameFolder = "Shoal";

    /// <summary>The game's folder for <paramref name="environment"/>'s values; it may not exist yet.</summary>
    public static string Resolve(Func<string, string?>? environment = null) => Path.Combine(Desktop(environment), GameFolder);

    /// <summary><paramref name="path"/> as a player reads it: the home folder written as "~".</summary>
    public static string Abbreviated(string path, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var home = (environment("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile)).TrimEnd('/');
        if (home.Length == 0)
            return path;
        if (path == home)
            return "~";
        return path.StartsWith(home + "/", StringComparison.Ordinal) ? "~" + path[home.Length..] : path;
    }

    /// <summary>The desktop's pictures folder.</summary>
    public static string Desktop(Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var home = environment("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (environment("XDG_PICTURES_DIR") is { Length: > 0 } set)
            return Expand(set, home);
        var config = environment("XDG_CONFIG_HOME") is { Length: > 0 } c ? c : Path.Combine(home, ".config");
        return FromUserDirs(Path.Combine(config, "user-dirs.dirs"), home) ?? Path.Combine(home, "Pictures");
    }

    // The desktop's own list of user folders, lines such as XDG_PICTURES_DIR="$HOME/Pictures".
    private static string? FromUserDirs(string file, string home)
    {
        try
        {
            if (!File.Exists(file))
                return null;
            foreach (var line in File.ReadLines(file))
            {
                const string Name = "XDG_PICTURES_DIR=";
                if (line.StartsWith(Name, StringComparison.Ordinal))
                    return Expand(line[Name.Length..].Trim().Trim('"'), home);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        return null;
    }

    private static string Expand(string path, string home) =>
        path.StartsWith("$HOME", StringComparison.Ordinal) ? home + path[5..] : path;
}
