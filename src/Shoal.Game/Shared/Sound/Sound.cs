using Shoal.Engine.Audio;

namespace Vantry;

/// <summary>One slot of the sound player: its clip and how many plays of it are still counted as sounding.</summary>
public sealed class Sound
{
    public AudioClip? clip;
    public int simultaneousPlayCount;
}
