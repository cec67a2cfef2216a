using Shoal.Engine.Scenes;
using Shoal.Game.Board;

namespace Shoal.Bench.Headless;

/// <summary>
/// Keeps the board busy as heavy play does: every 10 frames a group of <see cref="clearedPerSort"/>
/// tiles is cleared and every line re-sorted (bursts, score texts, routines and tweens all running),
/// and every 120 frames, when asked, the board is rebuilt as a new level rebuilds it.
/// </summary>
public sealed class BoardChurn : Component
{
    public Grid? grid;
    public bool rebuild;
    public int clearedPerSort = 6;

    private int _frame;

    protected override void Update()
    {
        if (grid is null || grid.lineList.Length == 0)
            return;
        _frame++;
        if (rebuild && _frame % 120 == 0)
        {
            grid.RebuildArena();
            return;
        }
        if (_frame % 10 != 0)
            return;
        grid.tilesCountToGetScoreFlash = 20;
        var lines = grid.lineList;
        for (var i = 0; i < clearedPerSort; i++)
            lines[(_frame / 10 * 7 + i * 5) % lines.Length].items[(_frame + i) % Line.SlotCount].isMove = true;
        foreach (var line in lines)
            line.SortCells();
    }
}
