/*
 * Drives the hints, reduced-motion and interface-size switches through the real cards and checks
 * that they take effect, reach a SQLite file and are read back by later runs. The runs made by
 * RunOnDisk share one temporary folder, and the test disposes a run's store before it starts the
 * next, so each restart reads from the file. The golf scene is opened last, to show that it
 * follows the values saved from the menu. A separate theory reads stored texts from a MemoryStore,
 * with no scene at all.
 */
using Shoal.Engine.Storage;
using Shoal.Engine.UI;
using Shoal.Game.Scenes;
using Shoal.Game.Shared.Progress;
using Shoal.Game.Shared.UI;

namespace Shoal.Game.Tests.Panels;

public sealed class PlayerOptionTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the Guid keeps one case from reading
    /// another's file.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "shoal-options-" + Guid.NewGuid().ToString("N"));
    private readonly List<SqliteStore> _stores = new();

    /// <summary>
    /// The stores are closed before the folder goes, since an open database file can block its
    /// deletion. The theory cases create no folder, and Directory.Delete would throw without the
    /// check.
    /// </summary>
    public void Dispose()
    {
        foreach (var store in _stores)
            store.Dispose();
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The callback ignores the store it is given and returns one on disk, recorded so that the
    /// test can reach it and Dispose can close it.
    /// </summary>
    private GameRun RunOnDisk(string scene) => new(scene, wrapStore: _ =>
    {
        var store = SqliteStore.Open(_folder);
        _stores.Add(store);
        return store;
    });

    private static string Caption(GameRun run, string option) =>
        run.World.Find(option + "Choice")!.GetComponent<Button>()!.Text;

    [Fact]
    public void The_switches_are_clicked_on_the_options_card_saved_to_the_file_and_read_again_after_a_restart_by_both_games()
    {
        var first = RunOnDisk("MainMenu");
        first.Click("OptionsButton");
        Assert.Equal(("On", "Off", "Normal"), (Caption(first, OptionRows.HintsName), Caption(first, OptionRows.ReducedMotionName),
            Caption(first, OptionRows.InterfaceSizeName)));
        // Measured while the size is still Normal, for comparison once Large is in force.
        var normalHeight = first.Panels.optionsPanel!.GetComponent<Image>()!.ScreenRect.Size.Y;

        first.Click(OptionRows.HintsName + "Choice");
        first.Click(OptionRows.ReducedMotionName + "Choice");
        first.Click(OptionRows.InterfaceSizeName + "Choice");
        Assert.Equal(("Off", "On", "Large"), (Caption(first, OptionRows.HintsName), Caption(first, OptionRows.ReducedMotionName),
            Caption(first, OptionRows.InterfaceSizeName)));
        // In force at once, without a restart.
        Assert.True(first.World.Interface.ReducedMotion);
        Assert.Equal(PlayerOptions.ZoomOf(InterfaceSize.Large), first.World.Interface.Zoom);
        Assert.True(first.Panels.optionsPanel!.GetComponent<Image>()!.ScreenRect.Size.Y > normalHeight);
        // Saving must be finished before the restart, or the next run could read the old values.
        Assert.True(_stores[0].WaitUntilSaved(TimeSpan.FromSeconds(30)));
        _stores[0].Dispose();
        // Emptying the list makes index 0 the next run's store.
        _stores.Clear();

        var again = RunOnDisk("MainMenu");
        Assert.True(again.World.Interface.ReducedMotion);
        Assert.Equal(PlayerOptions.ZoomOf(InterfaceSize.Large), again.World.Interface.Zoom);
        again.Click("OptionsButton");
        Assert.Equal(("Off", "On", "Large"), (Caption(again, OptionRows.HintsName), Caption(again, OptionRows.ReducedMotionName),
            Caption(again, OptionRows.InterfaceSizeName)));
        _stores[0].Dispose();
        _stores.Clear();

        var golf = RunOnDisk(GolfSceneBuilder.SceneName);
        var gear = golf.World.Find(GolfScreensBuilder.SettingsButtonName)!.GetComponent<Button>()!;
        golf.Click(GolfScreensBuilder.SettingsButtonName);
        golf.Run(0.3f);
        // The shade lies over every golf button, its own included, until the card closes.
        Assert.Equal(GolfScreensBuilder.SettingsPanelName, golf.World.Interface.TopmostAt(gear.HitRect.Center)!.GameObject.Name);
        Assert.Equal(("On", "Large"), (Caption(golf, OptionRows.ReducedMotionName), Caption(golf, OptionRows.InterfaceSizeName)));
        // The golf card has no hints row, although the hints switch was saved along with the
        // others.
        Assert.Null(golf.World.Find(OptionRows.HintsName + "Choice"));
        // The size steps round: after Large comes Small, in force in golf at once.
        golf.Click(OptionRows.InterfaceSizeName + "Choice");
        Assert.Equal("Small", Caption(golf, OptionRows.InterfaceSizeName));
        Assert.Equal(PlayerOptions.ZoomOf(InterfaceSize.Small), golf.World.Interface.Zoom);
        golf.Click("BackButton");
        golf.Run(0.5f);
        Assert.Null(golf.World.Find(GolfScreensBuilder.SettingsPanelName));
    }

    /// <summary>
    /// A null leaves the key unset. The last row shows unknown texts falling back to the same
    /// defaults: "1" does not turn reduced motion on, and "huge" gives Normal.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, true, false, InterfaceSize.Normal)]
    [InlineData("off", "on", "small", false, true, InterfaceSize.Small)]
    [InlineData("on", "off", "large", true, false, InterfaceSize.Large)]
    [InlineData("maybe", "1", "huge", true, false, InterfaceSize.Normal)]
    public void Stored_values_are_read_with_the_defaults_for_missing_or_unknown_ones(string? hints, string? motion, string? size,
        bool hintsOn, bool reduced, InterfaceSize expectedSize)
    {
        var store = new MemoryStore();
        if (hints is not null)
            store.SetString(StoreKeys.HintsOnOff, hints);
        if (motion is not null)
            store.SetString(StoreKeys.ReducedMotionOnOff, motion);
        if (size is not null)
            store.SetString(StoreKeys.InterfaceSize, size);

        Assert.Equal((hintsOn, reduced, expectedSize), (PlayerOptions.HintsOn(store), PlayerOptions.ReducedMotion(store), PlayerOptions.Size(store)));
    }
}
