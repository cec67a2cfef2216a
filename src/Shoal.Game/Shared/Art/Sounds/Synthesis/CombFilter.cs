/*
 * Repeats its input at intervals of the line's length, each repeat scaled by the feedback and
 * dulled by the damping. Line and filter state persist between calls, so use one instance per
 * stream.
 */
using System.Runtime.CompilerServices;

namespace Shoal.Game.Shared.Art.Sounds.Synthesis;

/// <summary>A feedback comb with a low-pass in the loop, so high notes die first (the Freeverb comb).</summary>
public sealed class CombFilter : ISampleProcessor
{
    private readonly float[] _line;
    private readonly float _feedback;
    private readonly float _damping;
    private float _store;
    private int _position;

    public CombFilter(int length, float feedback, float damping)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        _line = new float[length];
        _feedback = feedback;
        _damping = damping;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Process(float input)
    {
        var output = _line[_position];
        // Damping of 0 passes the repeat unchanged; nearer 1, the store follows it more slowly and
        // loses more treble.
        _store = output * (1 - _damping) + _store * _damping;
        _line[_position] = input + _store * _feedback;
        if (++_position == _line.Length)
            _position = 0;
        return output;
    }
}
