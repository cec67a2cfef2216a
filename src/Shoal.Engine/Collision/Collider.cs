using System.Numerics;
using Shoal.Engine.Scenes;

namespace Shoal.Engine.Collision;

/// <summary>A shape that the 3D ray cast can hit, in the object's local space.</summary>
public abstract class Collider : Component, IRegistered, IWorldListed
{
    public Vector3 Center { get; set; }

    int IRegistered.RegistrySlot { get; set; } = -1;

    void IWorldListed.AddTo(World world) => world.Colliders.Add(this);

    void IWorldListed.RemoveFrom(World world) => world.Colliders.Remove(this);

    /// <summary>
    /// Where a world ray first meets the shape, as a distance along it, or null.
    /// The ray goes into local space unnormalised, so its parameter is still the world distance.
    /// </summary>
    public float? Intersect(in Ray ray)
    {
        var toLocal = Transform.WorldToLocal;
        var origin = Vector3.Transform(ray.Origin, toLocal) - Center;
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        return IntersectLocal(origin, direction);
    }

    protected abstract float? IntersectLocal(Vector3 origin, Vector3 direction);

    /// <summary>Clips the ray against one slab |dot(n, p)| &lt;= extent; false when it misses.</summary>
    protected static bool ClipSlab(Vector3 origin, Vector3 direction, Vector3 normal, float extent, ref float near, ref float far)
    {
        var start = Vector3.Dot(normal, origin);
        var speed = Vector3.Dot(normal, direction);
        if (MathF.Abs(speed) < 1e-9f)
            return MathF.Abs(start) <= extent;
        var t1 = (-extent - start) / speed;
        var t2 = (extent - start) / speed;
        if (t1 > t2)
            (t1, t2) = (t2, t1);
        near = MathF.Max(near, t1);
        far = MathF.Min(far, t2);
        return near <= far;
    }

    protected static float? Entry(float near, float far) => far < 0f ? null : MathF.Max(near, 0f);
}
