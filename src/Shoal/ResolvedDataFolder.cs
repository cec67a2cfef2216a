using Shoal.Game.Shared.Analytics;

namespace Shoal;

/// <summary>The data folder as the command line and the environment chose it.</summary>
internal sealed class ResolvedDataFolder(string fullPath) : IDataFolder
{
    public string FullPath { get; } = fullPath;
}
