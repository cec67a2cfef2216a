/*
 * Starts a headless game on the progress page, or on another scene, and finds cards, labels and
 * bars in it by their names. Pages is looked up on each use, so it needs the page to be the open
 * scene.
 */
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.Scenes;
using Shoal.Game.Shared.Analytics;
using Shoal.Game.Shared.UI;
using Shoal.Game.Tests.Characters;

namespace Shoal.Game.Tests.Progress;

/// <summary>The progress page opened headless on a history, at noon on the fixture's last day.</summary>
internal sealed class ProgressPage
{
    public ProgressPage(PlayHistory history, Action<Shoal.Engine.Storage.MemoryStore>? prepare = null, string scene = ProgressSceneBuilder.SceneName)
    {
        Run = new GameRun(scene, prepare, history: history, clock: new MovableClock { UtcNow = AnalyticsFixture.Today });
        Run.Settle();
    }

    public GameRun Run { get; }

    public TabbedPages Pages => Run.World.Find("ProgressPage")!.GetComponent<TabbedPages>()!;

    /// <summary>
    /// Single throws when the name is missing or there twice, so a renamed card fails at once.
    /// </summary>
    public GameObject Card(string name) => Pages.pages.Single(p => p.Name == name);

    public List<T> In<T>(GameObject root) where T : Component
    {
        var found = new List<T>();
        root.GetComponentsInChildren(found);
        return found;
    }

    public string Text(GameObject card, string name) => In<Label>(card).Single(l => l.GameObject.Name == name).Text;

    /// <summary>
    /// Takes only images named "Bar", which leaves out the card's other images.
    /// </summary>
    public List<Image> Bars(GameObject card) => [.. In<Image>(card).Where(i => i.GameObject.Name == "Bar")];
}
