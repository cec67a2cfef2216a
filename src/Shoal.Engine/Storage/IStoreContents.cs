namespace Shoal.Engine.Storage;

/// <summary>A store that can hand over every value it holds, as a replay takes the progress a run starts from.</summary>
public interface IStoreContents
{
    /// <summary>A copy in memory of every value as every read sees it now; later writes to either side stay apart.</summary>
    MemoryStore CopyValues();
}
