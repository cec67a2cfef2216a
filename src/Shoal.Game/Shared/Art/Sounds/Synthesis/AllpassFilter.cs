/*
 * Runs samples one at a time through a circular delay line that feeds back on itself. The line
 * carries over between calls, so each stream needs its own instance.
 */
using System.Runtime.CompilerServices;

namespace Shoal.Game.Shared.Art.Sounds.Synthesis;

/// <summary>A Schroeder all-pass: smears echoes into a wash without changing the tone.</summary>
public sealed class AllpassFilter : ISampleProcessor
{
    private readonly float[] _line;
    private readonly float _gain;
    private int _position;

    public AllpassFilter(int length, float gain = 0.5f)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        _line = new float[length];
        _gain = gain;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Process(float input)
    {
        var delayed = _line[_position];
        var output = delayed - input;
        // With a gain of 0.5, a lone 1 comes out as -1 at once, then 1, 0.5 and 0.25, one line
        // length apart.
        _line[_position] = input + delayed * _gain;
        if (++_position == _line.Length)
            _position = 0;
        return output;
    }
}
