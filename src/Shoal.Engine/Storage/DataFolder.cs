namespace Shoal.Engine.Storage;

/// <summary>Where the game keeps its save data.</summary>
public static class DataFolder
{
    public const string AppFolderName = "shoal";

    /// <summary>
    /// The override when one is given (made absolute), else <c>$XDG_DATA_HOME/shoal</c>,
    /// else <c>~/.local/share/shoal</c>.
    /// </summary>
    public static string Resolve(string? overrideDir) =>
        Resolve(overrideDir, Environment.GetEnvironmentVariable,
            () => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string Resolve(string? overrideDir, Func<string, string?> environment, Func<string> home)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir))
            return Path.GetFullPath(overrideDir);

        // The XDG rules say a relative XDG_DATA_HOME is invalid and must be ignored.
        var dataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(dataHome) && Path.IsPathRooted(dataHome))
            return Path.Combine(dataHome, AppFolderName);

        return Path.Combine(home(), ".local", "share", AppFolderName);
    }
}
