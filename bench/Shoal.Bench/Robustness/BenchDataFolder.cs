using Shoal.Game.Shared.Analytics;

namespace Shoal.Bench.Robustness;

/// <summary>A data folder chosen by a robustness run.</summary>
public sealed class BenchDataFolder(string fullPath) : IDataFolder
{
    public string FullPath { get; } = Path.GetFullPath(fullPath);
}
