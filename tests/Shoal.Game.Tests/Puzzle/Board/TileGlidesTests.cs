using Shoal.Game.Puzzle.Board;

namespace Shoal.Game.Tests.Puzzle.Board;

public sealed class TileGlidesTests
{
    // Finishing from the head, the middle or the tail of the chain, then stopping the rest as a park does:
    // every glide is spare once, none is lost and none handed out twice.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Glides_finished_in_any_order_are_all_reused(int finishedFirst)
    {
        var glides = new TileGlides(new Tile());
        var taken = Enumerable.Range(0, 3).Select(_ => glides.Take()).ToList();

        glides.Finish(taken[finishedFirst]);
        glides.FinishAll();
        var again = Enumerable.Range(0, 4).Select(_ => glides.Take()).ToList();

        Assert.Equal(3, taken.Distinct().Count());
        Assert.Equal(4, again.Distinct().Count());
        Assert.Equal(3, again.Intersect(taken).Count());
        again.ForEach(glides.Finish);
        Assert.Equal(4, Enumerable.Range(0, 5).Select(_ => glides.Take()).Intersect(again).Count());
    }
}
