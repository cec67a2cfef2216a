namespace Shoal.Game.Shared.Analytics;

/// <summary>The folder the running program keeps its data in, as the executable resolved it.</summary>
public interface IDataFolder
{
    /// <summary>An absolute path; the folder may not exist yet.</summary>
    string FullPath { get; }
}
