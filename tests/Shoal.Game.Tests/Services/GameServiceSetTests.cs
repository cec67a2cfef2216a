/*
 * Checks that GameServiceSet.Of gives each world its own lasting set: leaderboards put in the
 * first world's set are found there again and stay out of the second's.
 */
using Shoal.Engine.Scenes;
using Shoal.Game.Services;

namespace Shoal.Game.Tests.Services;

public sealed class GameServiceSetTests
{
    [Fact]
    public void Each_world_keeps_its_own_services()
    {
        var (first, second) = (new World(), new World());
        var boards = new RecordingLeaderboards();

        GameServiceSet.Of(first).Leaderboards = boards;

        Assert.Same(boards, GameServiceSet.Of(first).Leaderboards);
        Assert.Null(GameServiceSet.Of(second).Leaderboards);
        Assert.NotSame(GameServiceSet.Of(first), GameServiceSet.Of(second));
    }
}
