namespace Shoal.Engine.Audio;

/// <summary>The mixer's groups, its exposed parameters (group volumes in decibels) and its snapshots.</summary>
public sealed partial class AudioMixer
{
    /// <summary>Adds a group under <paramref name="parent"/> (the master group when null).</summary>
    public AudioMixerGroup CreateGroup(string name, AudioMixerGroup? parent)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (_groups.ContainsKey(name))
            throw new ArgumentException($"The mixer already has a group '{name}'.", nameof(name));
        var group = new AudioMixerGroup(name, parent ?? (_groups.Count > 0 ? Master : null));
        _groups.Add(name, group);
        return group;
    }

    public AudioMixerGroup? FindGroup(string name) => _groups.GetValueOrDefault(name);

    /// <summary>Makes <paramref name="group"/>'s volume settable as <paramref name="parameter"/>.</summary>
    public void ExposeParameter(string parameter, AudioMixerGroup group)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        ArgumentNullException.ThrowIfNull(group);
        _parameters[parameter] = group;
    }

    public bool HasParameter(string parameter) => _parameters.ContainsKey(parameter);

    /// <summary>Sets an exposed parameter in decibels; false (and nothing changes) when there is no such parameter.</summary>
    public bool SetFloat(string parameter, float value)
    {
        if (!_parameters.TryGetValue(parameter, out var group) || float.IsNaN(value))
            return false;
        _transition.Drop(parameter);
        group.VolumeDb = value;
        return true;
    }

    public bool GetFloat(string parameter, out float value)
    {
        value = 0f;
        if (!_parameters.TryGetValue(parameter, out var group))
            return false;
        value = group.VolumeDb;
        return true;
    }

    /// <summary>A snapshot holding the current value of every exposed parameter; a name already used returns that snapshot.</summary>
    public AudioMixerSnapshot CreateSnapshot(string name)
    {
        if (_snapshots.TryGetValue(name, out var existing))
            return existing;
        var snapshot = new AudioMixerSnapshot(this, name);
        foreach (var (parameter, group) in _parameters)
            snapshot.SetFloat(parameter, group.VolumeDb);
        _snapshots.Add(name, snapshot);
        return snapshot;
    }

    public AudioMixerSnapshot? FindSnapshot(string name) => _snapshots.GetValueOrDefault(name);

    /// <summary>
    /// Blends towards the weighted average of the snapshots over <paramref name="seconds"/> of game time.
    /// A parameter only some snapshots hold is averaged over those; negative weights count as 0.
    /// </summary>
    public void TransitionToSnapshots(IReadOnlyList<AudioMixerSnapshot> snapshots, IReadOnlyList<float> weights, float seconds)
    {
        ArgumentNullException.ThrowIfNull(snapshots);
        ArgumentNullException.ThrowIfNull(weights);
        if (snapshots.Count != weights.Count)
            throw new ArgumentException("Every snapshot needs a weight.", nameof(weights));
        var targets = new Dictionary<string, (float From, float To)>(StringComparer.Ordinal);
        foreach (var (parameter, group) in _parameters)
        {
            double sum = 0, total = 0;
            for (var i = 0; i < snapshots.Count; i++)
            {
                var weight = MathF.Max(0f, weights[i]);
                if (weight > 0f && snapshots[i].GetFloat(parameter, out var value))
                {
                    sum += weight * value;
                    total += weight;
                }
            }
            if (total > 0)
                targets[parameter] = (group.VolumeDb, (float)(sum / total));
        }
        _transition.Begin(targets, seconds);
        if (seconds <= 0f)
            _transition.Advance(0f, _setFromTransition);
    }

    private void SetParameterFromTransition(string parameter, float value)
    {
        if (_parameters.TryGetValue(parameter, out var group))
            group.VolumeDb = value;
    }
}
