/*
 * Follows entries of a RecyclingList through their round: Add hands one out, End marks it as no
 * longer live, Sweep takes it out of the list and resets it, and a later Add gives the same object
 * back. Because End leaves the entry in its place, a caller may end entries while walking the
 * list, as Cycle does.
 */
using Shoal.Engine.Pooling;

namespace Shoal.Engine.Tests.Pooling;

public sealed class RecyclingListTests
{
    [Fact]
    public void Ended_entries_stay_until_the_sweep_then_come_back_reset_and_reused()
    {
        var list = new RecyclingList<Entry>();
        var (a, b, c) = (Add(list, "a"), Add(list, "b"), Add(list, "c"));

        list.End(b);
        Assert.Equal(3, list.Count);
        Assert.Equal(2, list.LiveCount);

        list.Sweep();
        Assert.Equal(["a", "c"], Names(list));
        // The sweep has already reset it, before anyone asks for it again.
        Assert.Null(b.Name);

        var d = Add(list, "d");
        // The object is the old b, yet it joins at the end of the order instead of in its former
        // place.
        Assert.Same(b, d);
        Assert.Equal(["a", "c", "d"], Names(list));
        Assert.True(a.IsLive && c.IsLive && d.IsLive);
    }

    [Fact]
    public void A_warm_list_adds_ends_and_sweeps_without_allocating()
    {
        var list = new RecyclingList<Entry>();
        // The first round creates the eight entries and grows the storage, so it is kept out of
        // the measurement.
        Cycle(list);

        // Counts this thread only, so tests running on others don't disturb the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            Cycle(list);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static void Cycle(RecyclingList<Entry> list)
    {
        for (var i = 0; i < 8; i++)
            Add(list, "x");
        foreach (var entry in list)
            list.End(entry);
        list.Sweep();
    }

    private static Entry Add(RecyclingList<Entry> list, string name)
    {
        var entry = list.Add();
        entry.Name = name;
        return entry;
    }

    private static List<string?> Names(RecyclingList<Entry> list)
    {
        var names = new List<string?>();
        foreach (var entry in list)
            names.Add(entry.Name);
        return names;
    }

    private sealed class Entry : PooledEntry
    {
        public string? Name;

        /// <summary>
        /// Whatever an entry carries must be cleared here, or its next user would find the old
        /// value.
        /// </summary>
        public override void Reset() => Name = null;
    }
}
