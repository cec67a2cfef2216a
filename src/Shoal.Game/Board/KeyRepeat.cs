using Shoal.Engine.Input;

namespace Shoal.Game.Board;

/// <summary>
/// A held key that steps like a typing key: once when pressed, then after a pause again and again,
/// so a cursor can cross a board without one press per cell.
/// </summary>
public sealed class KeyRepeat
{
    public const float FirstRepeatSeconds = 0.35f;
    public const float RepeatSeconds = 0.09f;

    private readonly Dictionary<Key, float> _nextStepAt = new();

    /// <summary>Whether <paramref name="key"/> steps this frame, at game time <paramref name="now"/>.</summary>
    public bool Steps(InputState input, Key key, float now)
    {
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
