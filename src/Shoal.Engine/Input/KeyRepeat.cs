namespace Shoal.Engine.Input;

/// <summary>
/// Held keys that step like typing keys: once when pressed, then after a pause again and again, each
/// on its own clock, so a cursor can cross a board or a slider be swept without one press per step.
/// </summary>
public sealed class KeyRepeat(float firstRepeatSeconds, float repeatSeconds)
{
    private readonly Dictionary<Key, float> _nextStepAt = new();

    public float FirstRepeatSeconds { get; } = firstRepeatSeconds;

    public float RepeatSeconds { get; } = repeatSeconds;

    /// <summary>Whether <paramref name="key"/> steps this frame, at time <paramref name="now"/> on the caller's clock.</summary>
    public bool Steps(InputState input, Key key, float now)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (input.GetKeyDown(key))
        {
            _nextStepAt[key] = now + FirstRepeatSeconds;
            return true;
        }
        if (!input.GetKey(key) || !_nextStepAt.TryGetValue(key, out var due) || now < due)
            return false;
        _nextStepAt[key] = due + RepeatSeconds;
        return true;
    }

    /// <summary>Forgets the keys held so far: none steps again until it is pressed anew.</summary>
    public void Reset() => _nextStepAt.Clear();
}
