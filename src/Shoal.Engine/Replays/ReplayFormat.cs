namespace Shoal.Engine.Replays;

/// <summary>The replay file's fixed parts and limits.</summary>
public static class ReplayFormat
{
    /// <summary>The first bytes of every replay file.</summary>
    public static ReadOnlySpan<byte> Magic => "SHOALRPL"u8;

    /// <summary>Raised whenever the file's layout changes; files of any other number are refused.</summary>
    public const int Version = 1;

    public const string FileExtension = ".shoalreplay";

    /// <summary>No replay is larger: a day of play is a few megabytes.</summary>
    public const int MaxFileBytes = 64 * 1024 * 1024;

    internal const int MaxScreenSide = 1 << 16;
}
