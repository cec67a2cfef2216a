using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.Scenes;
using Shoal.Game.Shared.Progress;
using Shoal.Game.Shared.Services;
using Shoal.Game.Shared.UI;

namespace Shoal.Game.Tests.Panels;

/// <summary>Every screen and card the player can open, and the windows they are checked in at each interface size.</summary>
internal static class ScreenCases
{
    public static readonly (int Width, int Height)[] Windows = [(1280, 720), (1024, 768), (800, 600), (640, 480), (640, 360)];

    private static readonly (string Screen, string Scene, Action<GameRun> Open)[] Screens =
    [
        ("menu", "MainMenu", static _ => { }),
        ("options", "MainMenu", static r => Show(r.Panels.optionsPanel)),
        ("online scores", "MainMenu", static r => Show(r.Panels.onlineScoresPanel)),
        ("credits", "MainMenu", static r => Show(r.Panels.creditsPanel)),
        ("how to play", "MainMenu", static r => Show(r.Panels.howToPlayPanel)),
        ("level", "Game1", static _ => { }),
        ("flat level", "Game3", static _ => { }),
        ("pause", "Game1", static r => Show(r.Panels.pausePanel)),
        ("win", "Game1", static r => Show(r.Panels.winPanel)),
        ("lose", "Game3", static r => Show(r.Panels.losePanel)),
        ("rating question", "Game1", static r => GameServiceSet.Of(r.World).RatingPrompt!.RequestRating()),
        ("golf card", "Game1", static r => GameServiceSet.Of(r.World).Advertisements!.ShowInterstitial()),
        ("golf start", GolfSceneBuilder.SceneName, static _ => { }),
        ("golf settings", GolfSceneBuilder.SceneName, static r => r.Click(GolfScreensBuilder.SettingsButtonName)),
        ("progress", ProgressSceneBuilder.SceneName, static _ => { }),
    ];

    public static TheoryData<string> Names() => [.. Screens.Select(static s => s.Screen)];

    /// <summary>The screen open at the usual window and size, past its cards' pop-in.</summary>
    public static GameRun Open(string screen)
    {
        var (_, scene, open) = Screens.Single(s => s.Screen == screen);
        var run = new GameRun(scene);
        open(run);
        run.Run(0.5f);
        return run;
    }

    /// <summary>
    /// Takes the open screen through every window of <see cref="Windows"/> at every interface size, as a resize
    /// or the options' size row would, a frame at each.
    /// </summary>
    public static IEnumerable<(int Width, int Height, InterfaceSize Size)> EveryWindowAndSize(GameRun run)
    {
        foreach (var size in Enum.GetValues<InterfaceSize>())
        {
            run.Store.SetString(StoreKeys.InterfaceSize, PlayerOptions.StoredName(size));
            PlayerOptions.Apply(run.World);
            foreach (var (width, height) in Windows)
            {
                (run.World.Screen.Width, run.World.Screen.Height) = (width, height);
                run.Step();
                yield return (width, height, size);
            }
        }
    }

    /// <summary>What is drawn: shown and not faded out, leaving out the menu's swimming fish and bubbles, which pass in and out of the window on purpose.</summary>
    public static List<UiElement> Shown(GameRun run) =>
        [.. run.World.Interface.InDrawingOrder().Where(e => e.IsActiveAndEnabled && e.EffectiveAlpha > 0.01f && !IsScenery(e))];

    // The online scores card opens over the options card, as from its button.
    private static void Show(GameObject? card)
    {
        card!.Transform.Parent?.GameObject.SetActive(true);
        card.SetActive(true);
    }

    private static bool IsScenery(UiElement element)
    {
        for (var t = element.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<AmbientWater>() is not null)
                return true;
        }
        return false;
    }
}
