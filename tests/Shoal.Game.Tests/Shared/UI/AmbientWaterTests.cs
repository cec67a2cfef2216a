/*
 * Checks the decorative fish and bubbles by comparing their picture offsets between frames, both
 * inside the menu and across the change from splash to menu. The helpers at the end find the water
 * object in the current scene and copy its offsets into a list, so a list taken earlier stays as
 * it was while the game steps on.
 */
using System.Numerics;
using Shoal.Engine.UI;
using Shoal.Game.Scenes;
using Shoal.Game.Shared.UI;

namespace Shoal.Game.Tests.Shared.UI;

public sealed class AmbientWaterTests
{
    [Fact]
    public void The_menu_s_fish_and_bubbles_are_elsewhere_at_fifteen_seconds_than_at_three_moving_slowly_behind_the_buttons()
    {
        var run = new GameRun("MainMenu");
        var water = Water(run);
        Assert.True(water.fish.Count >= 4);
        Assert.True(water.bubbles.Count >= 8);

        run.Run(3f);
        var atThree = Places(water);
        var fastest = 0f;
        // 12 * 60 steps carry the water from three to fifteen seconds at 60 frames a second.
        for (var frame = 0; frame < 12 * 60; frame++)
        {
            var before = Places(water);
            run.Step();
            // Moves of 100 or more in one frame are left out, so a swimmer put back at another
            // place does not count as speed.
            fastest = MathF.Max(fastest, before.Zip(Places(water), (a, b) => Vector2.Distance(a, b)).Where(d => d < 100f).Max());
        }

        Assert.All(atThree.Zip(Places(water)), pair => Assert.True(Vector2.Distance(pair.First, pair.Second) > 20f));
        Assert.InRange(fastest, 0.1f, 1.5f);
        var menuCanvas = run.Panels.menuPanel!.GetComponent<Image>()!.Canvas!;
        Assert.True(water.GameObject.GetComponent<Canvas>()!.SortOrder < menuCanvas.SortOrder);
        Assert.All(water.fish.Concat(water.bubbles), s => Assert.False(s.picture.BlocksPointer));
    }

    [Fact]
    public void The_splash_s_water_carries_on_into_the_menu_without_a_jump()
    {
        var run = new GameRun("Splash");
        var onSplash = Water(run);
        var last = (Places(onSplash.fish), Places(onSplash.bubbles));
        while (run.Scene == "Splash")
        {
            // Taken before each step, so after the loop this holds the splash's final frame, one
            // step before the menu's first.
            last = (Places(onSplash.fish), Places(onSplash.bubbles));
            run.Step();
        }

        var onMenu = Water(run);
        var pairs = last.Item1.Zip(Places(onMenu.fish)).Concat(last.Item2.Zip(Places(onMenu.bubbles))).ToList();
        // Zip drops unmatched swimmers, so the count guards against comparing too few pairs.
        Assert.True(pairs.Count >= 12);
        Assert.All(pairs, pair => Assert.True(Vector2.Distance(pair.First, pair.Second) < 2f, $"{pair.First} then {pair.Second}"));
    }

    private static AmbientWater Water(GameRun run) => run.World.Find(AmbientWaterBuilder.ObjectName)!.GetComponent<AmbientWater>()!;

    private static List<Vector2> Places(AmbientWater water) => Places(water.fish.Concat(water.bubbles));

    private static List<Vector2> Places(IEnumerable<AmbientWater.Swimmer> swimmers) => swimmers.Select(s => s.picture.Offset).ToList();
}
