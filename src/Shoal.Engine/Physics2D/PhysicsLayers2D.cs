namespace Shoal.Engine.Physics2D;

/// <summary>
/// The 32 physics layers, their names and which pairs of layers collide. Every pair collides
/// until told otherwise. Line casts and overlaps ignore this table and take a layer mask instead.
/// </summary>
public sealed class PhysicsLayers2D
{
    public const int Count = 32;
    public const int AllLayers = -1;

    private readonly string[] _names = new string[Count];
    private readonly int[] _collidesWith = new int[Count];
    private readonly Action _changed;

    internal PhysicsLayers2D(Action changed)
    {
        _changed = changed;
        Array.Fill(_collidesWith, AllLayers);
        Array.Fill(_names, string.Empty);
        _names[0] = "Default";
    }

    public string NameOf(int layer) => _names[Checked(layer)];

    public void SetName(int layer, string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        _names[Checked(layer)] = name;
    }

    /// <summary>The layer with this name, or -1.</summary>
    public int NameToLayer(string name) => name.Length == 0 ? -1 : Array.IndexOf(_names, name);

    /// <summary>The mask of the named layers; an unknown name is a setup fault.</summary>
    public int GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            var layer = NameToLayer(name);
            if (layer < 0)
                throw new ArgumentException($"No physics layer is named '{name}'.", nameof(names));
            mask |= 1 << layer;
        }
        return mask;
    }

    public bool GetCollides(int a, int b) => (_collidesWith[Checked(a)] & (1 << Checked(b))) != 0;

    /// <summary>Sets whether the two layers collide, both ways.</summary>
    public void SetCollides(int a, int b, bool collide)
    {
        Checked(a);
        Checked(b);
        if (collide)
        {
            _collidesWith[a] |= 1 << b;
            _collidesWith[b] |= 1 << a;
        }
        else
        {
            _collidesWith[a] &= ~(1 << b);
            _collidesWith[b] &= ~(1 << a);
        }
        _changed();
    }

    /// <summary>The mask of layers that a collider on <paramref name="layer"/> collides with.</summary>
    public int CollisionMask(int layer) => _collidesWith[Checked(layer)];

    internal static int Checked(int layer)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, Count);
        return layer;
    }
}
