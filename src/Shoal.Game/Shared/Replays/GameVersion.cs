namespace Shoal.Game.Shared.Replays;

/// <summary>The game's version as its replays name it: a replay plays only in the version that made it.</summary>
public static class GameVersion
{
    /// <summary>The same as the launcher's package version; raise both together.</summary>
    public const string Current = "0.1.0";
}
