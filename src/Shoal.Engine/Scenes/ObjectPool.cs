using System.Numerics;

namespace Shoal.Engine.Scenes;

/// <summary>
/// Spare copies of templates, for objects made and ended many times a second (bursts, floating texts,
/// board cells). <see cref="Spawn"/> hands out a parked copy, placed as asked, or copies the template when
/// none is parked; <see cref="Release"/> parks a copy instead of destroying it. A parked copy is inactive and off
/// the world's object list from the end of its frame, so it costs nothing while it waits; a spawn lists it again,
/// last, as a new object. A scene load destroys the parked copies with the rest of the scene.
/// What a reused copy's components run is written once, on <see cref="Component"/>.
/// </summary>
public sealed class ObjectPool
{
    private readonly World _world;
    private readonly Dictionary<Template, List<GameObject>> _parked = new();
    private readonly List<(GameObject Copy, int Use, double DueAt)> _releases = new();

    internal ObjectPool(World world) => _world = world;

    /// <summary>How many copies of <paramref name="template"/> wait to be spawned.</summary>
    public int ParkedCount(Template template) => _parked.TryGetValue(template, out var spare) ? spare.Count : 0;

    /// <summary>A parked copy of the template made live again, or a new copy when none is parked.</summary>
    public GameObject Spawn(Template template, Vector3? position = null, Quaternion? rotation = null, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (TakeParked(template) is not { } copy)
        {
            copy = _world.Instantiate(template, position, rotation, parent);
            copy.SpawnedFrom = template;
            copy.Use = 1;
            return copy;
        }
        copy.Use++;
        copy.IsParked = false;
        copy.Transform.SetParent(parent);
        if (position is { } p)
            copy.Transform.Position = p;
        if (rotation is { } r)
            copy.Transform.Rotation = r;
        copy.MarkUnstarted();
        _world.Relist(copy);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>
    /// Parks a spawned copy now, as deactivating it would; or, with a delay, at the end of the frame in which
    /// <paramref name="delaySeconds"/> of game time have passed, unless it was parked and spawned again meanwhile.
    /// </summary>
    public void Release(GameObject copy, float delaySeconds = 0f)
    {
        ArgumentNullException.ThrowIfNull(copy);
        if (copy.SpawnedFrom is null)
            throw new ArgumentException($"'{copy.Name}' was not spawned from a pool; destroy it instead.", nameof(copy));
        if (copy.IsParked || copy.IsDestroyed)
            return;
        if (delaySeconds > 0f)
            _releases.Add((copy, copy.Use, _world.Time.TimeAsDouble + delaySeconds));
        else
            Park(copy);
    }

    /// <summary>Parks the copies whose delayed release is due; run at the end of the frame, before the destroys.</summary>
    internal void CommitReleases()
    {
        if (_releases.Count == 0)
            return;
        var now = _world.Time.TimeAsDouble;
        var write = 0;
        for (var read = 0; read < _releases.Count; read++)
        {
            var release = _releases[read];
            var copy = release.Copy;
            var current = copy.Use == release.Use && !copy.IsParked && !copy.IsDestroyed;
            if (current && release.DueAt > now)
                _releases[write++] = release;
            else if (current)
                Park(copy);
        }
        _releases.RemoveRange(write, _releases.Count - write);
    }

    /// <summary>A scene load destroys the parked copies with the rest of the scene; only those kept across loads stay.</summary>
    internal void DestroyParked()
    {
        foreach (var spare in _parked.Values)
        {
            foreach (var copy in spare)
            {
                if (!copy.KeepAcrossLoads)
                    _world.DestroyNow(copy);
            }
            spare.RemoveAll(static copy => copy.IsDestroyed);
        }
        _releases.RemoveAll(static release => release.Copy.IsDestroyed);
    }

    private GameObject? TakeParked(Template template)
    {
        if (!_parked.TryGetValue(template, out var spare))
            return null;
        // A parked copy can still be destroyed directly, with its parent or on its own.
        while (spare.Count > 0)
        {
            var copy = spare[^1];
            spare.RemoveAt(spare.Count - 1);
            if (!copy.IsDestroyed && !copy.IsDestroyRequested)
                return copy;
        }
        return null;
    }

    private void Park(GameObject copy)
    {
        copy.IsParked = true;
        copy.Transform.SetParent(null);
        copy.SetActive(false);
        _world.EndCallsAndTweens(copy);
        _world.OnParked();
        if (!_parked.TryGetValue(copy.SpawnedFrom!, out var spare))
            _parked.Add(copy.SpawnedFrom!, spare = new List<GameObject>());
        spare.Add(copy);
    }
}
