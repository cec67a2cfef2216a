using System.Numerics;
using Shoal.Engine.Audio;
using Shoal.Engine.Cameras;
using Shoal.Engine.Collision;
using Shoal.Engine.Hosting;
using Shoal.Engine.Input;
using Shoal.Engine.Logging;
using Shoal.Engine.Physics2D;
using Shoal.Engine.Randomness;
using Shoal.Engine.Rendering;
using Shoal.Engine.Routines;
using Shoal.Engine.Storage;
using Shoal.Engine.Timing;
using Shoal.Engine.Tweening;
using Shoal.Engine.UI;

namespace Shoal.Engine.Scenes;

/// <summary>
/// Everything one running game owns: its objects, clock, input, random source, store, scenes and
/// the schedulers that move them. One <see cref="Step"/> is one frame:
/// start-up steps; the fixed steps the frame's game time allows, each the components' fixed steps then
/// the <see cref="FixedStepSystems"/> (physics); frame steps (objects in creation order), routines,
/// delayed calls, tweens, end-of-frame routines, then the pool's due releases, the deferred destroys and scene load.
/// </summary>
public sealed partial class World
{
    private readonly List<GameObject> _objects = new();
    private readonly List<Component> _awaitingStart = new();
    private readonly List<GameObject> _destroyQueue = new();
    private readonly List<(GameObject Target, double DueAt)> _delayedDestroys = new();
    private List<GameObject> _underConstruction = new();
    private readonly Stack<List<GameObject>> _spareConstructionLists = new();
    private readonly Dictionary<Type, object> _registries = new();
    private readonly List<Action<float>> _fixedStepSystems = new();
    private long _nextSerial;
    private int _buildDepth;
    private bool _anyDestroyed;
    private bool _anyParked;
    private volatile bool _quitRequested;
    private readonly IKeyValueStore _savedStore;
    private ScratchStore? _scratchStore;

    public World(IKeyValueStore? store = null, IInputSource? input = null, int seed = 0, Logger? log = null)
    {
        Log = log ?? new Logger();
        _savedStore = store ?? new MemoryStore();
        Random = new RandomSource(seed);
        Input = new InputState(input ?? new ScriptedInput());
        Routines = new RoutineScheduler(Time);
        Invocations = new InvocationScheduler(Time);
        Tweens = new TweenRunner(Time);
        Audio = new AudioMixer(Log, Time);
        Renderers = Registry<Renderer>();
        Colliders = Registry<Collider>();
        Cameras = Registry<Camera>();
        Lights = Registry<DirectionalLight>();
        Physics2D = new PhysicsWorld2D();
        Pool = new ObjectPool(this);
        FixedStepSystems.Add(Physics2D.Step);
        BecomeCurrentUnlessOneRuns();
    }

    public GameTime Time { get; } = new();

    /// <summary>The wall clock; the system's unless a test puts in its own.</summary>
    public IClock Clock { get; set; } = SystemClock.Instance;
    public InputState Input { get; }
    public RandomSource Random { get; }
    public Logger Log { get; }
    /// <summary>The store every component reads and writes: the saved one, or a scratch layer over it for this scene.</summary>
    public IKeyValueStore Store => _scratchStore ?? _savedStore;

    /// <summary>
    /// Until the next scene load, the keys <paramref name="keeps"/> picks live in memory, starting empty, and the saved
    /// values under them are left alone; the next scene finds the saved store as it was.
    /// </summary>
    public void UseScratchStore(Func<string, bool> keeps) => _scratchStore = new ScratchStore(_savedStore, keeps);
    public ScreenSize Screen { get; } = new();

    /// <summary>The window's focus and visibility, as the host last saw them.</summary>
    public WindowState Window { get; } = new();

    /// <summary>What the window shows and steps in place of this world until it is done; null most of the time.</summary>
    public IStandIn? StandIn { get; set; }

    /// <summary>Whether the frame just stepped may be left undrawn.</summary>
    public FramePacing Pacing { get; } = new();
    public Services.PlatformServices Services { get; } = new();
    public TemplateRegistry Templates { get; } = new();
    public SceneManager Scenes { get; } = new();
    public RoutineScheduler Routines { get; }
    public InvocationScheduler Invocations { get; }
    public TweenRunner Tweens { get; }
    public AudioMixer Audio { get; }
    public PhysicsWorld2D Physics2D { get; }

    /// <summary>Spare copies of templates, reused instead of built and destroyed each time.</summary>
    public ObjectPool Pool { get; }

    public ComponentRegistry<Renderer> Renderers { get; }
    public ComponentRegistry<Collider> Colliders { get; }
    public ComponentRegistry<Camera> Cameras { get; }
    public ComponentRegistry<DirectionalLight> Lights { get; }

    /// <summary>
    /// The live components of kind <typeparamref name="T"/>, listed by the kind itself (see <see cref="IWorldListed"/>);
    /// made on first use, so a kind the world does not name still has a list.
    /// </summary>
    public ComponentRegistry<T> Registry<T>() where T : Component, IRegistered
    {
        if (_registries.TryGetValue(typeof(T), out var found))
            return (ComponentRegistry<T>)found;
        var made = new ComponentRegistry<T>();
        _registries.Add(typeof(T), made);
        return made;
    }

    /// <summary>
    /// Called once per fixed step with <see cref="GameTime.FixedDeltaTime"/>, after the components' fixed steps,
    /// in the order added: where a physics world steps itself.
    /// </summary>
    public IList<Action<float>> FixedStepSystems => _fixedStepSystems;

    /// <summary>The screen-space controls, and the routing of the pointer to them.</summary>
    public UserInterface Interface { get; } = new();

    /// <summary>The game has asked to close; the host ends the run after the frame in which it was asked.</summary>
    public bool QuitRequested => _quitRequested;

    /// <summary>Safe from any thread: a signal handler asks for the quit this way.</summary>
    public void RequestQuit() => _quitRequested = true;

    /// <summary>Every live object, in creation order.</summary>
    public IReadOnlyList<GameObject> Objects => _objects;

    /// <summary>The enabled camera of the object named "Main Camera" (or tagged "MainCamera"), else the first enabled camera.</summary>
    public Camera? MainCamera
    {
        get
        {
            var named = EnabledCamera(Find("Main Camera")) ?? EnabledCamera(FindWithTag("MainCamera"));
            return named ?? (Cameras.Count > 0 ? Cameras[0] : null);
        }
    }

    // A disabled camera is off the camera list, so it must not be handed out as the main one either.
    private static Camera? EnabledCamera(GameObject? holder) =>
        holder?.GetComponent<Camera>() is { IsActiveAndEnabled: true } camera ? camera : null;

    public GameObject CreateObject(string name, GameObject? parent = null)
    {
        var created = new GameObject(this, name, _nextSerial++);
        _objects.Add(created);
        if (_buildDepth > 0)
        {
            created.IsUnderConstruction = true;
            _underConstruction.Add(created);
        }
        if (parent is not null)
            created.Transform.SetParent(parent.Transform);
        return created;
    }

    /// <summary>Copies a template into the scene: runs its recipe, places the copy, then wakes its components.</summary>
    public GameObject Instantiate(Template template, Vector3? position = null, Quaternion? rotation = null, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        GameObject root;
        using var current = MakeCurrent();
        BeginBuild();
        try
        {
            root = template.Build(this);
            if (parent is not null)
                root.Transform.SetParent(parent);
            if (position is { } p)
                root.Transform.Position = p;
            if (rotation is { } r)
                root.Transform.Rotation = r;
        }
        finally
        {
            EndBuild();
        }
        return root;
    }

    /// <summary>Runs <paramref name="build"/> with wake-up held back until it returns, as a scene load does.</summary>
    public void Build(Action build)
    {
        using var current = MakeCurrent();
        BeginBuild();
        try
        {
            build();
        }
        finally
        {
            EndBuild();
        }
    }

    /// <summary>Destroys the object and its children at the end of this frame, or after a delay of game time.</summary>
    public void Destroy(GameObject target, float delaySeconds = 0f)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.IsDestroyed || target.IsDestroyQueued)
            return;
        if (delaySeconds > 0f)
        {
            _delayedDestroys.Add((target, Time.TimeAsDouble + delaySeconds));
            return;
        }
        target.IsDestroyQueued = true;
        _destroyQueue.Add(target);
    }

    /// <summary>Keeps the object's whole hierarchy when another scene loads.</summary>
    public void DontDestroyOnLoad(GameObject target)
    {
        var root = target.Transform;
        while (root.Parent is not null)
            root = root.Parent;
        root.GameObject.KeepAcrossLoads = true;
    }

    /// <summary>The first active object with this name, in creation order; destroyed ones are not seen.</summary>
    public GameObject? Find(string name)
    {
        foreach (var candidate in _objects)
        {
            if (candidate.Name == name && IsFindable(candidate))
                return candidate;
        }
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var candidate in _objects)
        {
            if (candidate.Tag == tag && IsFindable(candidate))
                return candidate;
        }
        return null;
    }

    public List<GameObject> FindAllWithTag(string tag)
    {
        var found = new List<GameObject>();
        foreach (var candidate in _objects)
        {
            if (candidate.Tag == tag && IsFindable(candidate))
                found.Add(candidate);
        }
        return found;
    }

    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var candidate in _objects)
        {
            if (IsFindable(candidate) && candidate.GetComponent<T>() is { } match)
                return match;
        }
        return null;
    }

    /// <summary>The nearest collider hit within <paramref name="maxDistance"/>, if any.</summary>
    public bool Raycast(in Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var best = float.PositiveInfinity;
        Collider? bestCollider = null;
        foreach (var collider in Colliders)
        {
            if (collider.GameObject.IsDestroyRequested)
                continue;
            if (collider.Intersect(ray) is { } distance && distance <= maxDistance && distance < best)
            {
                best = distance;
                bestCollider = collider;
            }
        }
        if (bestCollider is null)
            return false;
        hit = new RaycastHit(bestCollider, ray.GetPoint(best), best);
        return true;
    }

    /// <summary>Runs one frame that took <paramref name="realSeconds"/> of real time.</summary>
    public void Step(float realSeconds)
    {
        using var current = MakeCurrent();
        Pacing.Still = false;
        Time.BeginFrame(realSeconds);
        Input.BeginFrame();
        Interface.Route(Input, Time.UnscaledDeltaTime);
        RunStartSteps();
        RunFixedSteps();
        RunComponentSteps(fixedStep: false);
        Routines.RunFrameSteps();
        Invocations.RunDueCalls();
        Tweens.Update();
        Audio.Advance(Time.UnscaledDeltaTime);
        Routines.RunEndOfFrameSteps();
        CommitDestroys();
        CommitSceneLoad();
    }

    /// <summary>Loads a scene at once, outside any frame: for start-up, before the first frame is run.</summary>
    public bool LoadSceneNow(string name)
    {
        using var current = MakeCurrent();
        if (!Scenes.Load(name))
            return false;
        CommitSceneLoad();
        return true;
    }

    internal void OnComponentEnabled(Component component)
    {
        if (!component.IsStarted && !component.IsStartQueued)
        {
            component.IsStartQueued = true;
            _awaitingStart.Add(component);
        }
        if (component is IWorldListed listed)
            listed.AddTo(this);
    }

    internal void OnComponentDisabled(Component component)
    {
        if (component is IWorldListed listed)
            listed.RemoveFrom(this);
    }

    /// <summary>Ends the delayed calls and tweens of an object and everything below it: a parked copy must wake up fresh.</summary>
    internal void EndCallsAndTweens(GameObject target)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
            Invocations.CancelAll(components[i]);
        Tweens.KillAll(target.Transform);
        foreach (var child in target.Transform.ChildList)
            EndCallsAndTweens(child.GameObject);
    }

    private static bool IsFindable(GameObject candidate) =>
        candidate.ActiveInHierarchy && !candidate.IsDestroyRequested && !candidate.IsDestroyed;

    private void BeginBuild() => _buildDepth++;

    private void EndBuild()
    {
        if (--_buildDepth > 0)
            return;
        // Hand the list over rather than copy it: a wake step may build more, which lands in a fresh list.
        var built = _underConstruction;
        _underConstruction = _spareConstructionLists.Count > 0 ? _spareConstructionLists.Pop() : new List<GameObject>();
        foreach (var item in built)
            item.IsUnderConstruction = false;
        foreach (var item in built)
        {
            if (item.IsDestroyed || !item.ActiveInHierarchy)
                continue;
            var components = item.Components;
            for (var i = 0; i < components.Count; i++)
                components[i].Wake();
        }
        built.Clear();
        _spareConstructionLists.Push(built);
    }

    private void RunStartSteps()
    {
        for (var i = 0; i < _awaitingStart.Count; i++)
        {
            var component = _awaitingStart[i];
            component.IsStartQueued = false;
            if (component.IsStarted || !component.IsActiveAndEnabled || component.IsDestroyed)
                continue;
            component.IsStarted = true;
            component.RunStart();
        }
        _awaitingStart.Clear();
    }

    private void RunFixedSteps()
    {
        while (Time.BeginFixedStep())
        {
            try
            {
                RunComponentSteps(fixedStep: true);
                var delta = Time.FixedDeltaTime;
                for (var i = 0; i < _fixedStepSystems.Count; i++)
                    _fixedStepSystems[i](delta);
            }
            finally
            {
                Time.EndFixedStep();
            }
        }
    }

    private void RunComponentSteps(bool fixedStep)
    {
        var count = _objects.Count;
        for (var i = 0; i < count; i++)
        {
            var item = _objects[i];
            if (item.IsDestroyed || !item.ActiveInHierarchy)
                continue;
            var components = item.Components;
            for (var c = 0; c < components.Count; c++)
            {
                var component = components[c];
                if (!component.IsStarted || !component.IsActiveAndEnabled)
                    continue;
                if (fixedStep)
                    component.RunFixedUpdate();
                else
                    component.RunUpdate();
            }
        }
    }

    private void CommitDestroys()
    {
        Pool.CommitReleases();
        if (_delayedDestroys.Count > 0)
        {
            var now = Time.TimeAsDouble;
            for (var i = _delayedDestroys.Count - 1; i >= 0; i--)
            {
                var (target, dueAt) = _delayedDestroys[i];
                if (dueAt > now && !target.IsDestroyed)
                    continue;
                _delayedDestroys.RemoveAt(i);
                Destroy(target);
            }
        }
        // Destroy steps may destroy more; keep going until the queue is empty.
        for (var i = 0; i < _destroyQueue.Count; i++)
            DestroyNow(_destroyQueue[i]);
        _destroyQueue.Clear();
        if (_anyDestroyed)
        {
            _anyDestroyed = false;
            _objects.RemoveAll(static o => o.IsDestroyed);
        }
        if (_anyParked)
            UnlistParked();
    }

    /// <summary>A copy parked by the pool leaves the object list at the end of the frame, so it costs nothing while it waits.</summary>
    internal void OnParked() => _anyParked = true;

    /// <summary>
    /// A copy spawned again from the pool joins the object list as a new object would, last, with new serials.
    /// Parked and spawned within one frame, it never left.
    /// </summary>
    internal void Relist(GameObject root)
    {
        if (root.IsListed)
            return;
        root.Serial = _nextSerial++;
        root.IsListed = true;
        _objects.Add(root);
        foreach (var child in root.Transform.ChildList)
            Relist(child.GameObject);
    }

    private void UnlistParked()
    {
        _anyParked = false;
        var write = 0;
        for (var read = 0; read < _objects.Count; read++)
        {
            var item = _objects[read];
            if (item.IsInParkedTree)
            {
                item.IsListed = false;
                continue;
            }
            _objects[write++] = item;
        }
        _objects.RemoveRange(write, _objects.Count - write);
    }

    /// <summary>Destroys an object and everything below it at once; a parked copy, off the object list, too.</summary>
    internal void DestroyNow(GameObject target)
    {
        if (target.IsDestroyed)
            return;
        target.Transform.DetachFromParent();
        DestroyTree(target);
    }

    private void DestroyTree(GameObject target)
    {
        target.IsDestroyQueued = true;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
            components[i].Destroyed();
        target.IsDestroyed = true;
        _anyDestroyed = true;
        foreach (var child in target.Transform.ChildList)
            DestroyTree(child.GameObject);
    }

    private void CommitSceneLoad()
    {
        if (Scenes.TakePending(out var index, out var build))
            LoadScene(index, build);
    }

    // Apart from the check above, which runs every frame: the closure below would otherwise be made on every call.
    private void LoadScene(int index, Action<World> build)
    {
        Scenes.MarkLeaving();
        foreach (var item in _objects)
        {
            if (item.Transform.Parent is null && !item.KeepAcrossLoads && !item.IsDestroyed)
                Destroy(item);
        }
        CommitDestroys();
        _scratchStore = null;
        Pool.DestroyParked();
        Scenes.MarkLoading(index);
        Build(() => build(this));
        Scenes.MarkLoaded(index);
    }
}
