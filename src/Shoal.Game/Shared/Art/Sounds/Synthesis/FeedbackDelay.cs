using System.Runtime.CompilerServices;

namespace Shoal.Game.Shared.Art.Sounds.Synthesis;

/// <summary>
/// An echo: each repeat is quieter and a little darker than the one before, as in a real room.
/// </summary>
public sealed class FeedbackDelay : ISampleProcessor
{
    private readonly float[] _line;
    private readonly float _feedback;
    private readonly float _wet;
    private readonly float _dry;
    private readonly OnePoleLowPass _damping;
    private int _position;

    /// <param name="damping">Cutoff in hertz of the low-pass inside the loop.</param>
    public FeedbackDelay(int sampleRate, double delaySeconds, float feedback, float wet, float dry = 1f, double damping = 4000)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(delaySeconds);
        if (feedback is < 0 or >= 1)
            throw new ArgumentOutOfRangeException(nameof(feedback), feedback, "Feedback must be in [0, 1) or the echo never dies.");
        _line = new float[Math.Max(1, (int)Math.Round(delaySeconds * sampleRate))];
        _feedback = feedback;
        _wet = wet;
        _dry = dry;
        _damping = new OnePoleLowPass(sampleRate, damping);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Process(float input)
    {
        var delayed = _line[_position];
        _line[_position] = input + _damping.Process(delayed) * _feedback;
        if (++_position == _line.Length)
            _position = 0;
        return input * _dry + delayed * _wet;
    }
}
