/*
 * Follows the burst and the score text of a cleared tile through the object pool: spawned by a
 * clear, parked when they have played out, and taken again by the next clear. Both tests run the
 * real game scene and use Clear to force a clear without any input. They check that the same
 * objects come back, and that a reused one carries nothing over from its earlier use.
 */
using System.Numerics;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Game.Puzzle.Board;
using Shoal.Game.Scenes;

namespace Shoal.Game.Tests.Puzzle.Board;

public class ClearEffectPoolTests
{
    [Fact]
    public void A_clear_hands_its_burst_and_score_text_back_to_the_pool_and_the_next_clear_reuses_them_fresh()
    {
        var run = new GameRun();
        var world = run.World;
        var burst = world.Templates.Load(EffectTemplates.ClearEffectName)!;
        var scoreText = world.Templates.Load("ScoreText20")!;

        var (firstBurst, firstText) = Clear(run);
        run.Step();
        // Both looks are taken one step after their clear, so the texts are compared at the same
        // age.
        var freshLook = Look(firstText);
        run.Run(1.1f);
        Assert.True(firstBurst.IsParked);
        Assert.True(firstText.IsParked);
        Assert.Equal(1, world.Pool.ParkedCount(burst));
        Assert.Equal(1, world.Pool.ParkedCount(scoreText));

        var (secondBurst, secondText) = Clear(run);
        Assert.Same(firstBurst, secondBurst);
        Assert.Same(firstText, secondText);
        Assert.Equal(8, secondBurst.GetComponent<ClearBurst>()!.sparks!.Count);
        run.Step();
        Assert.Equal(freshLook, Look(secondText));
    }

    [Fact]
    public void A_reused_burst_follows_the_motion_switch_as_it_is_at_each_clear()
    {
        var run = new GameRun();
        var (burst, _) = Clear(run);
        var clear = burst.GetComponent<ClearBurst>()!;
        var widening = clear.ring!.EndSize;
        run.Run(1.1f);

        run.World.Interface.ReducedMotion = true;
        Assert.Same(burst, Clear(run).Burst);
        // With reduced motion the burst has no sparks and its ring ends at size 1. The component
        // can be read again here because the pool returned the same object.
        Assert.Equal((0, 1f), (clear.sparks!.Count, clear.ring.EndSize));
        run.Run(1.1f);

        run.World.Interface.ReducedMotion = false;
        Assert.Same(burst, Clear(run).Burst);
        Assert.Equal((8, widening), (clear.sparks.Count, clear.ring.EndSize));
        // If the normal end size were also 1, the checks above could not tell the two modes apart.
        Assert.NotEqual(1f, widening);
    }

    // Clears the bottom tile of line 0 as a group of two scores it, and returns the effects it left.
    private static (GameObject Burst, GameObject Text) Clear(GameRun run)
    {
        var grid = run.Grid;
        grid.tilesCountToGetScoreFlash = 20;
        var line = grid.lineList[0];
        line.items[0].isMove = true;
        line.SortCells();
        // Parked effects stay in the world's object list, so they are filtered out. Single then
        // fails if a clear left none or more than one.
        var live = run.World.Objects.Where(o => !o.IsParked && o.ActiveInHierarchy).ToList();
        return (live.Single(o => o.Name == EffectTemplates.ClearEffectName), live.Single(o => o.Name == "ScoreText20"));
    }

    // Where the text stands against the tile it rose from, and how it is coloured.
    private static (Vector3 Lift, Color Color, Color Outline) Look(GameObject text)
    {
        var renderer = text.GetComponent<TextRenderer>()!;
        return (text.Transform.LocalPosition, renderer.Color, renderer.OutlineColor);
    }
}
