using System.Collections;
using System.Numerics;
using Shoal.Engine.Physics2D;
using Shoal.Engine.Routines;
using Shoal.Engine.Scenes;

namespace Shoal.Game.Golf;

/// <summary>Knows which ground is in play; the camera asks it where a ground's surface sits.</summary>
public sealed class GroundManager : Component
{
    public GameObject? groundHolder1;
    public GameObject? groundHolder2;

    /// <summary>The ground in play, 1 or 2; a round begins on ground 2.</summary>
    public int currentGround;

    public PolygonCollider2D? holderCollider1;
    public PolygonCollider2D? holderCollider2;

    protected override void Start()
    {
        currentGround = 2;
        StartRoutine(GetPolygonCollder_IEmun());
    }

    /// <summary>Waits for the generators to add their colliders, then keeps them.</summary>
    public IEnumerator GetPolygonCollder_IEmun()
    {
        yield return new WaitForSeconds(0.1f);
        holderCollider1 = groundHolder1?.GetComponent<PolygonCollider2D>();
        if (holderCollider1 is null)
            World.Log.Warning("missing collider1");
        holderCollider2 = groundHolder2?.GetComponent<PolygonCollider2D>();
        if (holderCollider2 is null)
            World.Log.Warning("missing collider2");
    }

    /// <summary>The middle between the highest and the lowest surface point of ground 1 or 2, in its local space; -1 for any other index.</summary>
    public float GetCenterY(int groundIndex)
    {
        if (groundIndex is not (1 or 2))
            return -1f;
        var collider = groundIndex == 1 ? holderCollider1 : holderCollider2;
        // An unmeasured ground has no surface yet: its centre is its origin's.
        if (collider is null)
            return 0f;
        var points = collider.Points;
        return points.Length == 0 ? 0f : (FindYMax(points) + FindYMin(points)) / 2f;
    }

    /// <summary>The highest surface point; the last two points are the slab's bottom corners and are left out.</summary>
    public float FindYMax(Vector2[] vector2Array)
    {
        var max = vector2Array[0].Y;
        for (var i = 0; i < vector2Array.Length - 2; i++)
        {
            if (vector2Array[i].Y > max)
                max = vector2Array[i].Y;
        }
        return max;
    }

    /// <summary>The lowest surface point, leaving out the slab's bottom corners.</summary>
    public float FindYMin(Vector2[] vector2Array)
    {
        var min = vector2Array[0].Y;
        for (var i = 0; i < vector2Array.Length - 2; i++)
        {
            if (vector2Array[i].Y < min)
                min = vector2Array[i].Y;
        }
        return min;
    }
}
