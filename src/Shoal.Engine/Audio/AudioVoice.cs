namespace Shoal.Engine.Audio;

/// <summary>One clip sounding on one player.</summary>
internal sealed class AudioVoice
{
    public AudioSource? Source;
    public AudioClip? Clip;
    public double Position;
    public float Gain;
    public bool Loop;
    public bool IsMain;
}
