namespace Shoal.Engine.Routines;

/// <summary>
/// Handle to a running routine. Records are pooled, so the handle carries the generation it was
/// issued for: a handle to a finished routine stays finished even after its record is reused.
/// Yield a handle from another routine to wait until it ends.
/// </summary>
public readonly struct Routine : IEquatable<Routine>
{
    internal Routine(RoutineRecord record) => (Record, Generation) = (record, record.Generation);

    internal RoutineRecord? Record { get; }
    internal int Generation { get; }

    public bool IsRunning => Record is { IsLive: true } r && r.Generation == Generation;

    public bool Equals(Routine other) => Record == other.Record && Generation == other.Generation;
    public override bool Equals(object? obj) => obj is Routine other && Equals(other);
    public override int GetHashCode() => HashCode.Combine(Record, Generation);
    public static bool operator ==(Routine left, Routine right) => left.Equals(right);
    public static bool operator !=(Routine left, Routine right) => !left.Equals(right);
}
