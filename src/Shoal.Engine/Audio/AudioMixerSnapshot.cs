namespace Shoal.Engine.Audio;

/// <summary>
/// A saved set of the mixer's exposed parameter values. <see cref="TransitionTo"/> moves the mixer
/// there over game time; parameters the snapshot does not hold keep their values.
/// </summary>
public sealed class AudioMixerSnapshot
{
    private readonly Dictionary<string, float> _values = new(StringComparer.Ordinal);

    internal AudioMixerSnapshot(AudioMixer mixer, string name)
    {
        Mixer = mixer;
        Name = name;
    }

    public AudioMixer Mixer { get; }
    public string Name { get; }

    public IReadOnlyDictionary<string, float> Values => _values;

    /// <summary>Sets the value, in decibels, that this snapshot gives <paramref name="parameter"/>; false for an unknown parameter.</summary>
    public bool SetFloat(string parameter, float value)
    {
        if (!Mixer.HasParameter(parameter) || float.IsNaN(value))
            return false;
        _values[parameter] = value;
        return true;
    }

    public bool GetFloat(string parameter, out float value) => _values.TryGetValue(parameter, out value);

    /// <summary>Blends the mixer from its current values to this snapshot's over <paramref name="seconds"/> of game time.</summary>
    public void TransitionTo(float seconds) => Mixer.TransitionToSnapshots([this], [1f], seconds);

    public override string ToString() => Name;
}
