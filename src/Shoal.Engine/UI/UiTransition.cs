using Shoal.Engine.Scenes;
using Shoal.Engine.Tweening;

namespace Shoal.Engine.UI;

/// <summary>
/// Pops a panel in and out: on entering <see cref="OpenState"/> (or on becoming active) it fades the
/// panel's element from clear and grows it from <see cref="ClosedScale"/> with an overshoot; on
/// entering <see cref="CloseState"/> it plays the reverse and then deactivates the object. Runs on
/// unscaled time by default, so the pause panel still animates while the game's clock stands.
/// The triggers named like the states are wired into the object's <see cref="Animator"/> at wake-up,
/// so <c>animator.SetTrigger("Open")</c> and <c>SetTrigger("Close")</c> work with no further set-up.
/// With the interface's reduced motion on it only fades, at full size, and ends in the same states.
/// </summary>
public sealed class UiTransition : Component
{
    private Animator? _animator;
    private UiElement? _target;
    private float _fromAlpha;
    private float _fromScale;
    private float _elapsed;
    private Phase _phase = Phase.Open;

    private enum Phase
    {
        Open,
        Opening,
        Closing,
        Closed,
    }

    public string OpenState { get; set; } = "Open";
    public string CloseState { get; set; } = "Close";

    public float Duration { get; set; } = 0.25f;

    /// <summary>The scale the panel grows from when opening and shrinks to when closing.</summary>
    public float ClosedScale { get; set; } = 0.85f;

    public Func<float, float> OpenEase { get; set; } = Ease.OutBack;
    public Func<float, float> CloseEase { get; set; } = static t => t * t;

    /// <summary>Plays the opening whenever the object becomes active, as a panel shown by activation expects.</summary>
    public bool OpenOnEnable { get; set; } = true;

    /// <summary>Deactivates the object once the closing has played.</summary>
    public bool DeactivateOnClose { get; set; } = true;

    /// <summary>Follows real time, ignoring the time scale.</summary>
    public bool UseUnscaledTime { get; set; } = true;

    /// <summary>The element faded and scaled; defaults to the first one on this object.</summary>
    public UiElement? Target
    {
        get => _target ??= GameObject.GetComponent<UiElement>();
        set => _target = value;
    }

    public bool IsOpen => _phase == Phase.Open;
    public bool IsAnimating => _phase is Phase.Opening or Phase.Closing;

    public event Action? Opened;
    public event Action? Closed;

    /// <summary>Plays the opening from wherever the panel is now; does nothing while it is open or opening.</summary>
    public void Open()
    {
        if (!GameObject.ActiveSelf)
        {
            GameObject.SetActive(true);
            if (IsAnimating)
                return;
            StartFromClosed();
            return;
        }
        if (_phase is Phase.Open or Phase.Opening)
            return;
        Begin(Phase.Opening);
    }

    /// <summary>Plays the closing from wherever the panel is now; does nothing while it is closed or closing.</summary>
    public void Close()
    {
        if (_phase is Phase.Closed or Phase.Closing || !GameObject.ActiveInHierarchy)
            return;
        Begin(Phase.Closing);
    }

    protected override void OnEnable()
    {
        if (_animator is null && GameObject.GetComponent<Animator>() is { } animator)
        {
            _animator = animator;
            animator.AddTransition("*", OpenState, OpenState);
            animator.AddTransition("*", CloseState, CloseState);
        }
        if (_animator is not null)
            _animator.StateEntered += OnStateEntered;
        if (OpenOnEnable)
            StartFromClosed();
    }

    protected override void OnDisable()
    {
        if (_animator is not null)
            _animator.StateEntered -= OnStateEntered;
        // Hidden now; shown again later it should look whole unless the opening plays.
        if (Target is { } target)
        {
            target.Alpha = 1f;
            target.Scale = 1f;
        }
        _phase = Phase.Open;
    }

    protected override void Update()
    {
        if (!IsAnimating)
            return;
        _elapsed += UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        var progress = Duration <= 0f ? 1f : MathF.Min(1f, _elapsed / Duration);
        var opening = _phase == Phase.Opening;
        var calm = World.Interface.ReducedMotion;
        var eased = calm ? Ease.InOutSine(progress) : (opening ? OpenEase : CloseEase)(progress);
        var (toAlpha, toScale) = opening ? (1f, 1f) : (0f, ClosedScale);
        if (Target is { } target)
        {
            target.Alpha = Math.Clamp(_fromAlpha + (toAlpha - _fromAlpha) * eased, 0f, 1f);
            target.Scale = calm ? 1f : _fromScale + (toScale - _fromScale) * eased;
        }
        if (progress < 1f)
            return;
        if (opening)
        {
            _phase = Phase.Open;
            Opened?.Invoke();
            return;
        }
        _phase = Phase.Closed;
        Closed?.Invoke();
        if (DeactivateOnClose && _phase == Phase.Closed)
            GameObject.SetActive(false);
    }

    private void StartFromClosed()
    {
        if (Target is { } target)
        {
            target.Alpha = 0f;
            target.Scale = World.Interface.ReducedMotion ? 1f : ClosedScale;
        }
        Begin(Phase.Opening);
    }

    private void Begin(Phase phase)
    {
        _phase = phase;
        _elapsed = 0f;
        _fromAlpha = Target?.Alpha ?? 1f;
        _fromScale = Target?.Scale ?? 1f;
    }

    private void OnStateEntered(string state)
    {
        if (state == OpenState)
            Open();
        else if (state == CloseState)
            Close();
    }
}
