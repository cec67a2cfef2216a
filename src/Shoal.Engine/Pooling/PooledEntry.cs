namespace Shoal.Engine.Pooling;

/// <summary>An entry of a <see cref="RecyclingList{T}"/>: live until ended, then reset and reused.</summary>
internal abstract class PooledEntry
{
    public bool IsLive;

    /// <summary>Called when the entry goes back to the pool: drop every reference, so an ended entry keeps nothing alive.</summary>
    public abstract void Reset();
}
