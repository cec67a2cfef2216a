namespace Shoal.Game.Board;

public sealed partial class Grid
{
    /// <summary>
    /// Puts into <paramref name="group"/> what a tap on <paramref name="start"/> would clear, by the tap's own
    /// walk, so a hint can never promise a different group; the board and the chain are left as they were.
    /// </summary>
    internal void GatherTapGroup(Tile start, List<Tile> group)
    {
        var chain = choiceList;
        group.Clear();
        choiceList = group;
        try
        {
            GatherGroup(start);
        }
        finally
        {
            choiceList = chain;
        }
    }
}
