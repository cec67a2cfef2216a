/*
 * Carries one particle's state, which ParticleSystem advances each frame until Age reaches
 * Lifetime.
 */
using System.Numerics;

namespace Shoal.Engine.Rendering;

/// <summary>One particle, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Size;
    public float Age;
    public float Lifetime;
    public Color Color;
}
