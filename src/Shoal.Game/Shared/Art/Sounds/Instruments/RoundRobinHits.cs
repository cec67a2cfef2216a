using Shoal.Game.Shared.Art.Sounds.Synthesis;

namespace Shoal.Game.Shared.Art.Sounds.Instruments;

/// <summary>
/// A noisy drum rendered a few times over, then played in turn and scaled to each hit's
/// velocity. Hundreds of shaker hits cost four renders, and no two hits in a row are the same,
/// which is what keeps a repeated hit from sounding like a machine gun.
/// </summary>
internal sealed class RoundRobinHits : IInstrument
{
    private readonly float[][] _hits;
    private int _next;

    public RoundRobinHits(IInstrument drum, int variations = 4)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(variations);
        SampleRate = drum.SampleRate;
        var length = (int)Math.Ceiling(drum.Length(0) * SampleRate);
        _hits = new float[variations][];
        for (var i = 0; i < variations; i++)
        {
            _hits[i] = new float[length];
            drum.Play(_hits[i], 100, 0, 1f);
        }
    }

    public int SampleRate { get; }

    public double Length(double gate) => (double)_hits[0].Length / SampleRate;

    public void Play(Span<float> output, double frequency, double gate, float velocity)
    {
        var hit = _hits[_next];
        _next = (_next + 1) % _hits.Length;
        var count = Math.Min(hit.Length, output.Length);
        SampleBuffer.AddScaled(hit.AsSpan(0, count), output, velocity);
    }
}
