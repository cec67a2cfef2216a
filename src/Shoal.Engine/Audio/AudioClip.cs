namespace Shoal.Engine.Audio;

/// <summary>
/// PCM samples, -1 to 1, made by code or loaded; shared by every player that plays it. Stereo clips
/// hold their samples interleaved, left first.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip has one channel or two.");
        Name = name;
        Samples = samples ?? throw new ArgumentNullException(nameof(samples));
        if (samples.Length % channels != 0)
            throw new ArgumentException("A stereo clip needs a sample for each channel in every frame.", nameof(samples));
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>Sample frames: one sample per channel each.</summary>
    public int FrameCount => Samples.Length / Channels;

    public float Length => (float)FrameCount / SampleRate;

    public override string ToString() => Name;
}
