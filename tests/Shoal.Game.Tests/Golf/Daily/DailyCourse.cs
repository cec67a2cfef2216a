using System.Numerics;
using Shoal.Engine.Storage;
using Shoal.Game.Golf.Daily;
using Shoal.Game.Shared.Flow;

namespace Shoal.Game.Tests.Golf.Daily;

/// <summary>A day's course opened in a game run as a player opens it, and the course as it stood at each of its first holes.</summary>
internal static class DailyCourse
{
    public static readonly DateOnly Day = new(2026, 12, 24);

    /// <summary>Opens <paramref name="day"/>'s course in <paramref name="run"/> and begins its round with the play button.</summary>
    public static GolfPlay Open(GameRun run, DateOnly day)
    {
        DailyGolfChoice.Choose(run.World, day);
        Assert.True(run.World.LoadSceneNow(SceneNames.DailyGolf));
        run.Step();
        var play = new GolfPlay(run);
        run.Click("PlayButton");
        Assert.True(play.AtRest());
        return play;
    }

    /// <summary>A fresh world on the day's own date, opened on <paramref name="day"/>'s course.</summary>
    public static GolfPlay InFreshWorld(DateOnly day, int seed = 7, Action<MemoryStore>? prepare = null, DateOnly? today = null)
    {
        var run = new GameRun("Main", prepare, seed: seed);
        run.World.Clock = new Characters.MovableClock { UtcNow = (today ?? day).ToDateTime(new TimeOnly(12, 0), DateTimeKind.Utc) };
        return Open(run, day);
    }

    /// <summary>The ground in play, in the world, and the wind of each of the first holes, holed one after another by a drop into the cup.</summary>
    public static List<(Vector3[] Ground, float Wind)> FirstHoles(GolfPlay play, int holes)
    {
        var seen = new List<(Vector3[], float)>();
        for (var hole = 1; hole <= holes; hole++)
        {
            var ground = play.InPlay;
            seen.Add((Array.ConvertAll(ground.vertices, ground.Transform.TransformPoint), play.Round.windForce));
            HoleByDrop(play);
        }
        return seen;
    }

    /// <summary>Drops the ball into the cup in play and waits for the pan to the next tee to end.</summary>
    public static void HoleByDrop(GolfPlay play)
    {
        var holes = play.Round.Tally.Holes;
        play.DropIntoCup();
        Assert.True(play.StepUntil(() => play.Round.Tally.Holes == holes + 1, 4f));
        Assert.True(play.StepUntil(() => !play.Follower.isMoving, play.Round.smoothTime + 3f));
        Assert.True(play.AtRest());
    }

    /// <summary>Strikes the last strokes away and waits for the round's end.</summary>
    public static void PlayOut(GolfPlay play)
    {
        for (var guard = 0; play.Ball.hitcount > 0 && guard < 20; guard++)
        {
            Assert.True(play.AtRest());
            play.Strike(new Vector2(-30f, 10f));
        }
        Assert.True(play.StepUntil(() => play.Round.GameState == Shoal.Game.Shared.Progress.GameState.GameOver, 15f));
    }
}
