namespace Shoal.Game.Shared.Analytics;

/// <summary>Drops every event: for worlds that have nowhere to keep them (tests, benchmarks).</summary>
public sealed class NoAnalytics : IAnalytics
{
    public static readonly NoAnalytics Instance = new();

    private NoAnalytics() { }

    public void CustomEvent(string name, IReadOnlyList<KeyValuePair<string, object>> entries) { }
}
