namespace Shoal.Engine.Scenes;

/// <summary>
/// The scene list and loading. A load is carried out at the end of the frame in which it was
/// asked for: every object not kept across loads is destroyed, then the new scene is built.
/// </summary>
public sealed class SceneManager
{
    private readonly List<(string Name, Action<World> Build)> _scenes = new();
    private static readonly Action<World> NoBuild = static _ => { };
    private int _pendingIndex = -1;

    public event Action<string>? SceneLoaded;

    /// <summary>Raised with the leaving scene's name at the end of its last frame, before any of its objects is destroyed.</summary>
    public event Action<string>? SceneLeaving;

    /// <summary>
    /// Raised with the scene's name once the old scene's objects are gone and before the new one is built: where a run
    /// that starts with the scene takes what it starts from.
    /// </summary>
    public event Action<string>? SceneLoading;

    public int Count => _scenes.Count;

    /// <summary>Name of the scene on screen; empty before the first load.</summary>
    public string ActiveSceneName { get; private set; } = "";

    public int ActiveSceneIndex { get; private set; } = -1;

    public bool IsLoadPending => _pendingIndex >= 0;

    /// <summary>Adds a scene at the end of the list; its index is its place in the list.</summary>
    public void Add(string name, Action<World> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (IndexOf(name) >= 0)
            throw new ArgumentException($"A scene named '{name}' is already in the list.", nameof(name));
        _scenes.Add((name, build ?? throw new ArgumentNullException(nameof(build))));
    }

    public int IndexOf(string name) => _scenes.FindIndex(s => s.Name == name);

    public bool Contains(string name) => IndexOf(name) >= 0;

    public IEnumerable<string> Names => _scenes.Select(s => s.Name);

    /// <summary>Asks for a load at the end of this frame; false (and nothing happens) for an unknown name.</summary>
    public bool Load(string name) => Load(IndexOf(name));

    public bool Load(int index)
    {
        if (index < 0 || index >= _scenes.Count)
            return false;
        _pendingIndex = index;
        return true;
    }

    public bool Reload() => Load(ActiveSceneIndex);

    internal bool TakePending(out int index, out Action<World> build)
    {
        index = _pendingIndex;
        _pendingIndex = -1;
        build = index >= 0 ? _scenes[index].Build : NoBuild;
        return index >= 0;
    }

    internal void MarkLeaving() => SceneLeaving?.Invoke(ActiveSceneName);

    internal void MarkLoading(int index) => SceneLoading?.Invoke(_scenes[index].Name);

    internal void MarkLoaded(int index)
    {
        ActiveSceneIndex = index;
        ActiveSceneName = _scenes[index].Name;
        SceneLoaded?.Invoke(ActiveSceneName);
    }
}
