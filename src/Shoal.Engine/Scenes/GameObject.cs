namespace Shoal.Engine.Scenes;

/// <summary>
/// A scene object: a name, a tag, an active flag, a placement in the hierarchy and a list of components.
/// Made only through <see cref="World.CreateObject"/> (or a template), so the world sees it in creation order.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new(4);
    private bool _activeSelf = true;

    internal GameObject(World world, string name, long serial)
    {
        World = world;
        Name = name;
        Serial = serial;
        Transform = new Transform(this);
    }

    public World World { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }

    /// <summary>Creation order; the frame loop visits objects in this order. A copy spawned again from a pool counts as created anew.</summary>
    public long Serial { get; internal set; }

    /// <summary>On the world's object list, so the frame loop visits it; a parked copy leaves it at the end of its frame.</summary>
    internal bool IsListed { get; set; } = true;

    /// <summary>It or a parent is parked in a pool.</summary>
    internal bool IsInParkedTree
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (t.GameObject.IsParked)
                    return true;
            }
            return false;
        }
    }

    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this object and all its parents are active.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>Destroy has been asked for, for it or a parent; the object goes at the end of the frame.</summary>
    public bool IsDestroyRequested => IsDestroyQueued || IsDestroyed || (Transform.Parent?.GameObject.IsDestroyRequested ?? false);

    /// <summary>Destroy was asked for this object itself (a child of a doomed parent goes with it unless moved out first).</summary>
    internal bool IsDestroyQueued { get; set; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>Kept when another scene loads.</summary>
    public bool KeepAcrossLoads { get; internal set; }

    /// <summary>The template <see cref="World.Pool"/> made this object from; null for an object that is not pooled.</summary>
    public Template? SpawnedFrom { get; internal set; }

    /// <summary>Back in its pool: inactive until spawned again.</summary>
    public bool IsParked { get; internal set; }

    /// <summary>Counts the spawns of a pooled object, so a release asked for in one use cannot park a later one.</summary>
    internal int Use { get; set; }

    /// <summary>Still being built by a template or scene recipe; its components wake once the build ends.</summary>
    internal bool IsUnderConstruction { get; set; }

    public IReadOnlyList<Component> Components => _components;

    public void SetActive(bool value)
    {
        if (_activeSelf == value)
            return;
        _activeSelf = value;
        RefreshActiveInHierarchy();
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        component.Attach(this);
        _components.Add(component);
        if (!IsUnderConstruction && ActiveInHierarchy)
            component.Wake();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
                return match;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in Transform.ChildList)
        {
            if (child.GameObject.IsDestroyQueued)
                continue;
            var found = child.GameObject.GetComponentInChildren<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>
    /// Every component of type T on this object and below it, depth first. Children already marked for
    /// destruction are left out: a layout torn down and rebuilt in one frame lists only the new one.
    /// </summary>
    public void GetComponentsInChildren<T>(List<T> results) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
                results.Add(match);
        }
        foreach (var child in Transform.ChildList)
        {
            if (!child.GameObject.IsDestroyQueued)
                child.GameObject.GetComponentsInChildren(results);
        }
    }

    /// <summary>Its components, and those below it, run their start-up step again when next enabled, as new ones would.</summary>
    internal void MarkUnstarted()
    {
        for (var i = 0; i < _components.Count; i++)
            _components[i].IsStarted = false;
        foreach (var child in Transform.ChildList)
            child.GameObject.MarkUnstarted();
    }

    /// <summary>Recomputes the hierarchy flag here and below, running enable and disable steps where it flips.</summary>
    internal void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        var now = _activeSelf && (parent is null || parent.GameObject.ActiveInHierarchy);
        if (now == ActiveInHierarchy)
            return;
        ActiveInHierarchy = now;
        if (!IsUnderConstruction)
        {
            for (var i = 0; i < _components.Count; i++)
            {
                if (now)
                    _components[i].Wake();
                else
                    _components[i].Sleep();
            }
        }
        foreach (var child in Transform.ChildList)
            child.GameObject.RefreshActiveInHierarchy();
    }

    public override string ToString() => Name;
}
