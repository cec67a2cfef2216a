namespace Shoal.Game.Shared.Art.Sounds.Music;

/// <summary>A key: scale degrees (0 is the tonic, 7 the octave above for a major scale) to MIDI notes.</summary>
internal sealed class Scale
{
    private static readonly int[] MajorSteps = [0, 2, 4, 5, 7, 9, 11];

    private readonly int[] _steps;

    public Scale(int tonic, int[] steps)
    {
        if (steps.Length == 0)
            throw new ArgumentException("A scale needs at least one step.", nameof(steps));
        Tonic = tonic;
        _steps = steps;
    }

    public int Tonic { get; }

    public static Scale Major(int tonic) => new(tonic, MajorSteps);

    public int Midi(int degree)
    {
        var octave = (int)Math.Floor((double)degree / _steps.Length);
        var step = degree - octave * _steps.Length;
        return Tonic + 12 * octave + _steps[step];
    }
}
