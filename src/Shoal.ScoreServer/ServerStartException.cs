namespace Shoal.ScoreServer;

/// <summary>Why the server cannot start, in one line for standard error, with the exit code that goes with it.</summary>
public sealed class ServerStartException : Exception
{
    public const int ExitUnavailable = 1;
    public const int ExitWrongSetting = 2;

    private ServerStartException(string message, int exitCode)
        : base(message) => ExitCode = exitCode;

    public int ExitCode { get; }

    /// <summary>A setting is missing or contradicts another.</summary>
    public static ServerStartException WrongSetting(string message) => new(message, ExitWrongSetting);

    /// <summary>Something the settings name cannot be reached or opened.</summary>
    public static ServerStartException Unavailable(string message) => new(message, ExitUnavailable);
}
