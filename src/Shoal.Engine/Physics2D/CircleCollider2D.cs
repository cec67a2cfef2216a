/*
 * Supplies one circle fixture to the base class, which calls CreateFixtures on attaching and on
 * each rebuild.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Shoal.Engine.Physics2D;

public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _radius = value;
            // Has no effect while detached; attaching later reads the stored radius.
            RebuildFixtures();
        }
    }

    internal override void CreateFixtures(Body body, List<Fixture> created)
    {
        var shape = new CircleShape(_radius, 1f) { Position = Offset.ToAether() };
        created.Add(body.CreateFixture(shape));
    }
}
