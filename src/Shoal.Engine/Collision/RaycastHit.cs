/*
 * Holds one ray hit; GameObject is read through Collider, which must be set.
 */
using System.Numerics;
using Shoal.Engine.Scenes;

namespace Shoal.Engine.Collision;

public readonly record struct RaycastHit(Collider Collider, Vector3 Point, float Distance)
{
    public GameObject GameObject => Collider.GameObject;
}
