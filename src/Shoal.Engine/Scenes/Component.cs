using System.Collections;
using Shoal.Engine.Routines;

namespace Shoal.Engine.Scenes;

/// <summary>
/// Behaviour attached to a scene object. Lifecycle, in order:
/// <list type="number">
/// <item><see cref="Awake"/> once, when added to an active object (or when its template or scene has finished building);</item>
/// <item><see cref="OnEnable"/> each time it becomes active and enabled;</item>
/// <item><see cref="Start"/> once, at the start of the first frame in which it is active and enabled;</item>
/// <item><see cref="FixedUpdate"/> in each fixed step while active and enabled (objects in creation order),
/// before the physics step: zero or more fixed steps a frame, on game time, all before the frame steps;</item>
/// <item><see cref="Update"/> every frame while active and enabled, objects visited in creation order;</item>
/// <item><see cref="OnDisable"/> each time it stops being active and enabled (also before destruction);</item>
/// <item><see cref="OnDestroy"/> once, at the end of the frame in which it was destroyed, if it had woken.</item>
/// </list>
/// An object reused through <see cref="ObjectPool"/> is disabled when parked; when spawned again its components
/// run <see cref="OnEnable"/> at once and <see cref="Start"/> at the next frame, as a new copy's would, but not
/// <see cref="Awake"/>: per-use state is set up in those two.
/// All of it runs on the frame loop's one thread, with the component's world current (see <see cref="World.Current"/>).
/// </summary>
public abstract class Component
{
    private GameObject? _gameObject;
    private bool _enabled = true;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached.");
    public Transform Transform => GameObject.Transform;
    public World World => GameObject.World;

    public bool IsAwake { get; private set; }
    public bool IsStarted { get; internal set; }
    public bool IsDestroyed { get; internal set; }

    /// <summary>True between its enable step and its disable step.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (!IsAwake || IsDestroyed)
                return;
            if (value && GameObject.ActiveInHierarchy)
                Enable();
            else if (!value)
                Disable();
        }
    }

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    // Shortcuts into the world, so components read like the game code they are.
    protected Timing.GameTime Time => World.Time;
    protected Input.InputState Input => World.Input;

    protected GameObject? Find(string name) => World.Find(name);

    protected void Destroy(GameObject target, float delaySeconds = 0f) => World.Destroy(target, delaySeconds);

    public Routine StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine);

    public void StopRoutine(Routine routine) => World.Routines.Stop(routine);

    public void StopAllRoutines() => World.Routines.StopAll(this);

    /// <summary>Calls <paramref name="method"/> once after <paramref name="delaySeconds"/> of game time.</summary>
    public void Invoke(Action method, float delaySeconds) => World.Invocations.Schedule(this, method, delaySeconds, 0f);

    /// <summary>Calls <paramref name="method"/> after a delay, then every <paramref name="rateSeconds"/> of game time.</summary>
    public void InvokeRepeating(Action method, float delaySeconds, float rateSeconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(rateSeconds);
        World.Invocations.Schedule(this, method, delaySeconds, rateSeconds);
    }

    /// <summary>Cancels every pending call of <paramref name="method"/> on this component.</summary>
    public void CancelInvoke(Action method) => World.Invocations.Cancel(this, method);

    public void CancelInvoke() => World.Invocations.CancelAll(this);

    public bool IsInvoking(Action method) => World.Invocations.IsPending(this, method);

    internal bool IsStartQueued { get; set; }

    internal void RunStart() => Start();

    internal void RunFixedUpdate() => FixedUpdate();

    internal void RunUpdate() => Update();

    internal void Attach(GameObject owner)
    {
        if (_gameObject is not null)
            throw new InvalidOperationException($"{GetType().Name} is already attached to '{_gameObject.Name}'.");
        _gameObject = owner;
    }

    /// <summary>The object became active in the hierarchy (or finished building).</summary>
    internal void Wake()
    {
        // An earlier component's Awake or OnEnable may have deactivated the object; the rest wait for reactivation.
        if (IsDestroyed || !GameObject.ActiveInHierarchy)
            return;
        using var current = World.Visit();
        if (!IsAwake)
        {
            IsAwake = true;
            Awake();
        }
        if (_enabled && GameObject.ActiveInHierarchy && !IsActiveAndEnabled && !IsDestroyed)
            Enable();
    }

    /// <summary>The object stopped being active in the hierarchy.</summary>
    internal void Sleep()
    {
        using var current = World.Visit();
        World.Routines.StopAll(this);
        Disable();
    }

    internal void Destroyed()
    {
        using var current = World.Visit();
        Disable();
        var wasAwake = IsAwake;
        IsDestroyed = true;
        World.Routines.StopAll(this);
        World.Invocations.CancelAll(this);
        if (wasAwake)
            OnDestroy();
    }

    private void Enable()
    {
        using var current = World.Visit();
        IsActiveAndEnabled = true;
        World.OnComponentEnabled(this);
        OnEnable();
    }

    private void Disable()
    {
        if (!IsActiveAndEnabled)
            return;
        IsActiveAndEnabled = false;
        using var current = World.Visit();
        OnDisable();
        World.OnComponentDisabled(this);
    }
}
