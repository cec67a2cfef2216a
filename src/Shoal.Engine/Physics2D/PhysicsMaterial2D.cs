namespace Shoal.Engine.Physics2D;

/// <summary>
/// Surface settings shared by any number of colliders. A change reaches every collider that uses
/// the material before the next physics step. Two touching surfaces mix friction as the square root
/// of the product and bounciness as the larger of the two.
/// </summary>
public sealed class PhysicsMaterial2D
{
    private float _friction = 0.4f;
    private float _bounciness;

    public PhysicsMaterial2D(string name = "Material")
    {
        Name = name;
    }

    public string Name { get; set; }

    public float Friction
    {
        get => _friction;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _friction = value;
            Version++;
        }
    }

    /// <summary>0 keeps no speed along the contact normal, 1 keeps all of it.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _bounciness = value;
            Version++;
        }
    }

    /// <summary>Counts changes, so colliders can tell whether their fixtures are stale without events.</summary>
    internal int Version { get; private set; }
}
