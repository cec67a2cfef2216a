using System.Numerics;

namespace Shoal.Game.Golf;

/// <summary>
/// What the round has done so far, hole by hole: the ball counts its strokes and its trips off screen, the
/// terrain its holes. Records, coins and the words on screen listen here; each round's controller owns a
/// fresh tally, so nothing carries over a restart. Subscribe at start-up: the controller is made first.
/// </summary>
public sealed class RoundTally
{
    /// <summary>Holes holed this round.</summary>
    public int Holes { get; private set; }

    /// <summary>Strokes played on the hole in play.</summary>
    public int StrokesThisHole { get; private set; }

    /// <summary>Times this round the ball left the screen and went back to its tee.</summary>
    public int BallsLost { get; private set; }

    /// <summary>Where the last stroke was struck from, and the force it was given.</summary>
    public (Vector2 From, Vector2 Force) LastStroke { get; private set; }

    /// <summary>A hole was holed; raised once the ball rests in the cup, before the pan to the next tee.</summary>
    public event Action<HoleResult>? Holed;

    /// <summary>The ball left the screen and is back on its tee.</summary>
    public event Action? BallLost;

    /// <summary>The ball was struck: a flight starts.</summary>
    public event Action? Stroked;

    public void CountStroke(Vector2 from, Vector2 force)
    {
        StrokesThisHole++;
        LastStroke = (from, force);
        Stroked?.Invoke();
    }

    public void CountHole()
    {
        Holes++;
        var result = new HoleResult(Holes, StrokesThisHole);
        StrokesThisHole = 0;
        Holed?.Invoke(result);
    }

    public void CountBallLost()
    {
        BallsLost++;
        BallLost?.Invoke();
    }
}
