/*
 * Keeps each custom event in call order, copying its entries so later changes to the caller's list
 * don't alter the record.
 */
using Shoal.Game.Shared.Analytics;

namespace Shoal.Game.Tests.Levels;

internal sealed class RecordingAnalytics : IAnalytics
{
    public List<(string Name, KeyValuePair<string, object>[] Entries)> Events { get; } = new();

    public void CustomEvent(string name, IReadOnlyList<KeyValuePair<string, object>> entries) =>
        Events.Add((name, entries.ToArray()));
}
