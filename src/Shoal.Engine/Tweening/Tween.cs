namespace Shoal.Engine.Tweening;

/// <summary>Handle to a running tween; stays finished once its pooled record is reused.</summary>
public readonly struct Tween
{
    internal Tween(TweenRecord record) => (Record, Generation) = (record, record.Generation);

    internal TweenRecord? Record { get; }
    internal int Generation { get; }

    public bool IsRunning => Record is { IsLive: true } r && r.Generation == Generation;
}
