namespace Shoal.Game.Golf;

/// <summary>
/// Makes a round harder as it goes, so that strokes stop piling up: the first holes are played on the
/// round's own settings, and from then on each hole's ground is one step harder than the last, up to a
/// ceiling. A step widens the wind's range and steepens the slopes. After each hole
/// it writes the next ground's settings into the round controller, before the terrain draws that ground
/// and reads them; the settings at the round's start are the first step's base.
/// </summary>
public sealed class DifficultyRamp
{
    /// <summary>Holes played on the round's own settings.</summary>
    public int easyHoles = 3;

    /// <summary>Steps from the round's own settings to the ceiling.</summary>
    public int steps = 8;

    /// <summary>How much further each end of the wind's range goes per step.</summary>
    public float windPerStep = 2.5f;

    /// <summary>
    /// How much further each end of the slopes' range goes per step. Much past 13 either way the reach
    /// check redraws a ground many times before a cup can be reached.
    /// </summary>
    public float slopePerStep = 1f;

    private GameManager? _round;
    private Ground _base;

    /// <summary>The step of the ground drawn last: 0 on the round's own settings.</summary>
    public int Step { get; private set; }

    /// <summary>Takes the round's settings as the base and follows its holes; the round's tally is fresh, so nothing is carried over.</summary>
    public void Begin(GameManager round)
    {
        _round = round;
        _base = Ground.Of(round);
        Step = 0;
        round.Tally.Holed += hole => Prepare(hole.Number + 1);
    }

    /// <summary>The step of hole <paramref name="hole"/>, counting from 1.</summary>
    public int StepOf(int hole) => Math.Clamp(hole - easyHoles, 0, Math.Max(0, steps));

    /// <summary>Writes the settings of hole <paramref name="hole"/> into the round.</summary>
    public void Prepare(int hole)
    {
        if (_round is null)
            return;
        Step = StepOf(hole);
        var wind = windPerStep * Step;
        var slope = slopePerStep * Step;
        _round.minWindForce = _base.MinWind - wind;
        _round.maxWindForce = _base.MaxWind + wind;
        _round.minSlope = _base.MinSlope - slope;
        _round.maxSlope = _base.MaxSlope + slope;
    }

    // The grid's point count stays: a finer grid under the same heights turns the surface into teeth, and
    // the next ground's first heights repeat the last one's at the old grid's spacing.
    private readonly record struct Ground(float MinWind, float MaxWind, float MinSlope, float MaxSlope)
    {
        public static Ground Of(GameManager round) => new(round.minWindForce, round.maxWindForce, round.minSlope, round.maxSlope);
    }
}
