namespace Shoal.Engine.Audio;

/// <summary>A blend of exposed parameters from their values at the start to target values, over game time.</summary>
internal sealed class SnapshotTransition
{
    private readonly Dictionary<string, (float From, float To)> _parameters = new(StringComparer.Ordinal);
    private float _duration;
    private float _elapsed;

    public bool IsRunning => _parameters.Count > 0;

    public void Begin(IReadOnlyDictionary<string, (float From, float To)> parameters, float seconds)
    {
        _parameters.Clear();
        foreach (var (name, span) in parameters)
            _parameters[name] = span;
        _duration = MathF.Max(0f, seconds);
        _elapsed = 0f;
    }

    /// <summary>Leaves a parameter alone from now on, as when the game sets it directly.</summary>
    public void Drop(string parameter) => _parameters.Remove(parameter);

    /// <summary>Moves on by <paramref name="seconds"/> and writes each parameter's value through <paramref name="set"/>.</summary>
    public void Advance(float seconds, Action<string, float> set)
    {
        if (!IsRunning)
            return;
        _elapsed += seconds;
        var progress = _duration <= 0f ? 1f : MathF.Min(1f, _elapsed / _duration);
        foreach (var (name, (from, to)) in _parameters)
            set(name, from + (to - from) * progress);
        if (progress >= 1f)
            _parameters.Clear();
    }
}
