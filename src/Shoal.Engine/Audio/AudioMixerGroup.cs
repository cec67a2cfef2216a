namespace Shoal.Engine.Audio;

/// <summary>
/// A bus players send to; its volume, in decibels, applies on top of its parent's. The mixer starts
/// with "Master" and, under it, "Music" and "SFX".
/// </summary>
public sealed class AudioMixerGroup
{
    private float _volumeDb;

    internal AudioMixerGroup(string name, AudioMixerGroup? parent)
    {
        Name = name;
        Parent = parent;
    }

    public string Name { get; }
    public AudioMixerGroup? Parent { get; }

    /// <summary>Attenuation in decibels: 0 leaves the sound as it is, <see cref="Decibels.Silent"/> and below silence it.</summary>
    public float VolumeDb
    {
        get => _volumeDb;
        set => _volumeDb = float.IsNaN(value) ? _volumeDb : Math.Clamp(value, Decibels.Silent, Decibels.Loudest);
    }

    /// <summary>The linear gain of this group and every group above it.</summary>
    public float EffectiveGain
    {
        get
        {
            var gain = 1f;
            for (var group = this; group is not null; group = group.Parent)
                gain *= Decibels.ToGain(group.VolumeDb);
            return gain;
        }
    }

    public override string ToString() => Name;
}
