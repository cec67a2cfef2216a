using Shoal.Engine.Scenes;

namespace Shoal.Engine.UI;

/// <summary>
/// A small state machine driven by named triggers. A trigger stays set until a transition from the
/// current state consumes it (or it is reset). Once per frame the earliest set trigger that leads
/// anywhere from the current state is taken, so triggers set together play out in the order they were set.
/// </summary>
public sealed class Animator : Component
{
    private readonly List<(string From, string Trigger, string To)> _transitions = new();
    private readonly List<string> _triggers = new();

    public string CurrentState { get; private set; } = "";

    public event Action<string>? StateEntered;

    /// <summary>From <paramref name="from"/> ("*" for any state), <paramref name="trigger"/> leads to <paramref name="to"/>.</summary>
    public void AddTransition(string from, string trigger, string to) => _transitions.Add((from, trigger, to));

    public void SetTrigger(string name)
    {
        if (!_triggers.Contains(name))
            _triggers.Add(name);
    }

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    public void Play(string state) => Enter(state);

    protected override void Update()
    {
        if (_triggers.Count == 0)
            return;
        for (var i = 0; i < _triggers.Count; i++)
        {
            foreach (var (from, trigger, to) in _transitions)
            {
                if ((from == "*" || from == CurrentState) && trigger == _triggers[i])
                {
                    _triggers.RemoveAt(i);
                    Enter(to);
                    return;
                }
            }
        }
    }

    private void Enter(string state)
    {
        CurrentState = state;
        StateEntered?.Invoke(state);
    }
}
