namespace Shoal.Game.Shared.Analytics;

/// <summary>Where the game's custom events go: a local log on the desktop, a recorder in tests.</summary>
public interface IAnalytics
{
    /// <summary>Sends one event; the entries keep the order they are given in. Never throws.</summary>
    void CustomEvent(string name, IReadOnlyList<KeyValuePair<string, object>> entries);
}
