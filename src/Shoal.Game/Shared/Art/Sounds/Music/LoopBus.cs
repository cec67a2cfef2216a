using Shoal.Game.Shared.Art.Sounds.Synthesis;

namespace Shoal.Game.Shared.Art.Sounds.Music;

/// <summary>
/// A buffer the length of one pass of a looping track. A note ringing past the end carries on
/// from the start, as it will when the track repeats.
/// </summary>
internal sealed class LoopBus
{
    public LoopBus(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        Samples = new float[length];
    }

    public float[] Samples { get; }

    /// <summary>Adds <paramref name="sound"/> starting at <paramref name="start"/>, wrapping past the end.</summary>
    public void Add(ReadOnlySpan<float> sound, int start, float gain = 1f)
    {
        var position = ((start % Samples.Length) + Samples.Length) % Samples.Length;
        var done = 0;
        while (done < sound.Length)
        {
            var count = Math.Min(sound.Length - done, Samples.Length - position);
            SampleBuffer.AddScaled(sound.Slice(done, count), Samples.AsSpan(position, count), gain);
            done += count;
            position = 0;
        }
    }
}
