using Shoal.Engine.Scenes;

namespace Shoal.Engine.UI;

/// <summary>
/// A small state machine driven by named triggers. A trigger stays set until a transition from the
/// current state consumes it (or it is reset); transitions are checked once per frame.
/// </summary>
public sealed class Animator : Component
{
    private readonly List<(string From, string Trigger, string To)> _transitions = new();
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);

    public string CurrentState { get; private set; } = "";

    public event Action<string>? StateEntered;

    public void AddState(string name)
    {
        if (CurrentState.Length == 0)
            CurrentState = name;
    }

    /// <summary>From <paramref name="from"/> ("*" for any state), <paramref name="trigger"/> leads to <paramref name="to"/>.</summary>
    public void AddTransition(string from, string trigger, string to) => _transitions.Add((from, trigger, to));

    public void SetTrigger(string name) => _triggers.Add(name);

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    public void Play(string state) => Enter(state);

    public bool IsInState(string state) => CurrentState == state;

    protected override void Update()
    {
        if (_triggers.Count == 0)
            return;
        foreach (var (from, trigger, to) in _transitions)
        {
            if ((from == "*" || from == CurrentState) && _triggers.Remove(trigger))
            {
                Enter(to);
                return;
            }
        }
    }

    private void Enter(string state)
    {
        CurrentState = state;
        StateEntered?.Invoke(state);
    }
}
