using Shoal.Engine.Scenes;
using Shoal.Game.Scenes;
using Shoal.Game.Shared.Analytics;
using Shoal.Game.Shared.Replays;
using Shoal.Game.Shared.Services;
using Shoal.Game.Shared.Sound;

namespace Shoal.Game;

/// <summary>Puts the game into a world: its templates and its scene list.</summary>
public static class ShoalGame
{
    public const string DefaultScene = SplashSceneBuilder.SceneName;

    /// <summary>
    /// Kinds of fish on each board template. With six, random taps win the first level about as
    /// often as good play; with seven, good play rarely wins it. The mix makes skill decide.
    /// </summary>
    public static readonly IReadOnlyList<int> KindsPerTemplate = [6, 7, 6, 7, 6, 7, 6, 6];

    private const string TubeTap = "Game1";
    private const string TubeDrag = "Game2";
    private const string FlatTap = "Game3";
    private const string FlatDrag = "Game4";

    /// <summary>Every scene the game has, in the order Install adds them; known before any world is made.</summary>
    public static readonly IReadOnlyList<string> AllSceneNames =
    [
        SplashSceneBuilder.SceneName, MainMenuSceneBuilder.SceneName, TubeTap, TubeDrag, FlatTap, FlatDrag, GolfSceneBuilder.SceneName,
        CharactersSceneBuilder.SceneName, DailySceneBuilder.SceneName, Shared.Flow.SceneNames.DailyGolf, ProgressSceneBuilder.SceneName,
    ];

    public static void Install(World world) => Install(world, KindsPerTemplate);

    /// <summary>Installs the game with its analytics log kept in the program's data folder, and the progress page drawn from it.</summary>
    public static void Install(World world, IDataFolder dataFolder, GameAssets? assets = null)
    {
        assets ??= new GameAssets(KindsPerTemplate);
        var analytics = JsonLinesAnalytics.InFolder(dataFolder, world.Log);
        Install(world, KindsPerTemplate, analytics, online: Shared.Online.OnlineSettings.Load(dataFolder.FullPath, world.Log), assets: assets,
            history: PlayHistory.Following(analytics, world.Log));
        Golf.Daily.GhostShelf.KeepIn(world, dataFolder.FullPath);
        RecordRuns(world, RunLibrary.InDataFolder(dataFolder.FullPath, world.Log), assets);
    }

    /// <summary>
    /// Records the runs of <paramref name="world"/>'s puzzles, daily and golf, kept in <paramref name="library"/> when given,
    /// and lets its end panels watch them, in worlds that share <paramref name="assets"/>.
    /// </summary>
    public static void RecordRuns(World world, RunLibrary? library = null, GameAssets? assets = null)
    {
        RunRecorder.Install(world, RecordedScenes.All, library);
        ReplayWatching.Enable(world, run => ReplayWorlds.Start(run, assets));
    }

    /// <summary>
    /// Installs the game with other numbers of fish kinds per board template, for measuring balance.
    /// The scene list, in order: the splash, the menu, then the tube and the flat board, each tapped and dragged, then golf and
    /// its characters, then the daily challenge, then the daily golf course, then the progress page.
    /// <paramref name="assets"/>, if given, are catalogues made for <paramref name="kindsPerTemplate"/>, perhaps already at work.
    /// <paramref name="history"/> is what the progress page shows; without one it starts empty.
    /// </summary>
    public static void Install(World world, IReadOnlyList<int> kindsPerTemplate, IAnalytics? analytics = null, MusicLibrary? music = null,
        Shared.Online.OnlineSettings? online = null, GameAssets? assets = null, PlayHistory? history = null)
    {
        GameServices.Install(world);
        SaveNotice.Install(world);
        Shared.Progress.PlayerOptions.Apply(world);
        var art = assets?.Art ?? new ArtCatalog(kindsPerTemplate);
        var sounds = assets?.Sounds ?? new SoundCatalog();
        var effects = new EffectTemplates(world.Templates, art);
        TileTemplates.RegisterAll(world.Templates, art, effects);
        music ??= MusicLibrary.Composed;
        var panels = new PanelsBuilder(world.Templates, art, sounds, music) { Online = online ?? Shared.Online.OnlineSettings.InMemory() };
        var puzzle = new PuzzleSceneBuilder(art, effects) { Analytics = analytics ?? NoAnalytics.Instance, Panels = panels };
        var splash = new SplashSceneBuilder(art, music);
        var menu = new MainMenuSceneBuilder(art, panels);
        world.Scenes.Add(SplashSceneBuilder.SceneName, splash.Build);
        world.Scenes.Add(MainMenuSceneBuilder.SceneName, menu.Build);
        world.Scenes.Add(TubeTap, w => puzzle.Build(w, isTube: true, isAuto: true));
        world.Scenes.Add(TubeDrag, w => puzzle.Build(w, isTube: true, isAuto: false));
        world.Scenes.Add(FlatTap, w => puzzle.Build(w, isTube: false, isAuto: true));
        world.Scenes.Add(FlatDrag, w => puzzle.Build(w, isTube: false, isAuto: false));
        var golf = new GolfSceneBuilder(music, new CharacterTemplates()) { Analytics = analytics ?? NoAnalytics.Instance };
        world.Scenes.Add(GolfSceneBuilder.SceneName, golf.Build);
        world.Scenes.Add(CharactersSceneBuilder.SceneName, new CharactersSceneBuilder(golf.Keepers, golf.BuildSounds, golf.Backdrop).Build);
        world.Scenes.Add(DailySceneBuilder.SceneName, new DailySceneBuilder(puzzle).Build);
        world.Scenes.Add(Shared.Flow.SceneNames.DailyGolf, golf.BuildDaily);
        world.Scenes.Add(ProgressSceneBuilder.SceneName, new ProgressSceneBuilder(art, history ?? new PlayHistory(null)).Build);
    }
}
