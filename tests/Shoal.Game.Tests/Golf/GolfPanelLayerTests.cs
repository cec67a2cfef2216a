/*
 * Checks what covers what on golf's start screen, first with nothing open and then with a panel
 * shown. xUnit builds a new instance for each test case, so the constructor gives every case a
 * fresh scene and no opened panel carries over to the next. The panel cases click an opener, let
 * the scene settle, then ask the interface what lies topmost over each listed button and where
 * both stand in the drawing order.
 */
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.Scenes;
using Shoal.Game.Shared.Services;

namespace Shoal.Game.Tests.Golf;

/// <summary>What lies over what on golf's start screen: its buttons, and the panels that dim them.</summary>
public sealed class GolfPanelLayerTests
{
    private static readonly string[] RowButtons =
    [
        "MainMenuButton", GolfScreensBuilder.AchievementsButtonName, GolfScreensBuilder.DailyRewardButtonName,
        GolfScreensBuilder.CharactersButtonName, GolfScreensBuilder.RateButtonName,
    ];

    private static readonly string[] TopButtons =
    [
        GolfScreensBuilder.SettingsButtonName, GolfScreensBuilder.LeaderboardButtonName, "SoundOnButton", "MusicOnButton",
        GolfScreensBuilder.FreeCoinsButtonName,
    ];

    private readonly GameRun _run;

    public GolfPanelLayerTests()
    {
        _run = new GameRun("Main");
    }

    private Button ButtonNamed(string name) => _run.World.Find(name)!.GetComponent<Button>()!;

    [Fact]
    public void The_menu_row_reads_as_plain_buttons_one_colour_with_no_ring_until_the_keys_are_used()
    {
        var colours = RowButtons.Select(name => ButtonNamed(name).NormalColor).Distinct().ToList();
        Assert.Single(colours);
        // Distinct leaves one colour only if the row agrees with itself; comparing it with the
        // settings button also catches a whole row tinted alike.
        Assert.Equal(ButtonNamed(GolfScreensBuilder.SettingsButtonName).NormalColor, colours[0]);
        Assert.All(RowButtons, name => Assert.False(ButtonNamed(name).IsPressed));
        Assert.False(_run.World.Interface.Focus.IsRingShown);
    }

    public static TheoryData<string, string> Panels => new()
    {
        { GolfScreensBuilder.DailyRewardButtonName, RewardPanelBuilder.PanelName },
        { GolfScreensBuilder.FreeCoinsButtonName, PromotionCard.ObjectName },
        { GolfScreensBuilder.SettingsButtonName, GolfScreensBuilder.SettingsPanelName },
        { GolfScreensBuilder.LeaderboardButtonName, ListPanel.ObjectName },
        { GolfScreensBuilder.AchievementsButtonName, ListPanel.ObjectName },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void A_panel_dims_every_button_behind_it_alike_the_gear_too(string opener, string panelName)
    {
        _run.Click(opener);
        _run.Settle();
        var panel = _run.World.Find(panelName);
        Assert.NotNull(panel);

        var ui = _run.World.Interface;
        // Later in this list means drawn later, so a button under the shade must have the smaller
        // index.
        var order = ui.InDrawingOrder().ToList();
        foreach (var name in RowButtons.Concat(TopButtons))
        {
            var button = ButtonNamed(name);
            // Probes the button's centre: a hit rect at (100, 40) sized 60 by 20 is asked about at
            // (130, 50).
            var dim = ui.TopmostAt(button.HitRect.Position + button.HitRect.Size / 2f);
            Assert.NotNull(dim);
            // Belonging to the panel is not enough: a part of it that isn't stretched, lying over
            // the centre, fails here too.
            Assert.True(dim.Stretch && IsWithin(dim.GameObject, panel), $"{name} is under {dim.GameObject.Name}, not under the panel's shade");
            Assert.True(order.IndexOf(button) < order.IndexOf(dim), $"{name} draws over the shade");
        }
    }

    private static bool IsWithin(GameObject element, GameObject panel)
    {
        // The walk starts at the element itself, so the panel counts as within itself, and ends at
        // a root, whose parent is null.
        for (var t = element.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject == panel)
                return true;
        }
        return false;
    }
}
