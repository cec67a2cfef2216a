namespace Shoal.Engine.Audio;

/// <summary>One clip sounding on one player.</summary>
internal sealed class AudioVoice
{
    public AudioSource? Source;
    public AudioClip? Clip;

    /// <summary>In clip frames.</summary>
    public double Position;

    public float Gain;

    /// <summary>The gain the last mixed buffer ended on, so changes ramp instead of clicking; NaN before the first.</summary>
    public float MixedGain = float.NaN;

    public bool Loop;
    public bool IsMain;
    public bool Paused;
}
