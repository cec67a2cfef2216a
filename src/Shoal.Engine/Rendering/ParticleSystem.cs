using System.Numerics;

namespace Shoal.Engine.Rendering;

/// <summary>
/// Camera-facing particles drawn with one sprite. Particles live in a fixed array owned by the
/// system, so bursts cost no allocation; each fades and shrinks over its life.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private Particle[] _particles = [];

    public Sprite? Sprite { get; set; }
    public bool Additive { get; set; } = true;

    /// <summary>Velocity kept per second: 1 keeps it all, 0.1 keeps a tenth.</summary>
    public float Drag { get; set; } = 0.2f;

    public Vector3 Gravity { get; set; }

    /// <summary>The colour emitters give new particles.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>A velocity every particle moves with on top of its own, such as a wind; changing it turns them all at once.</summary>
    public Vector3 VelocityOverLifetime { get; set; }

    /// <summary>Size at the end of life as a share of the start size.</summary>
    public float EndSize { get; set; } = 0.3f;

    public int Count { get; private set; }

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, Count);

    /// <summary>Makes room for <paramref name="capacity"/> particles at once, so a burst grows its array only once.</summary>
    public void Reserve(int capacity)
    {
        if (capacity > _particles.Length)
            Array.Resize(ref _particles, capacity);
    }

    /// <summary>Drops every live particle at once, as a reused burst does before it throws its own.</summary>
    public void Clear() => Count = 0;

    public void Emit(in Particle particle)
    {
        if (Count == _particles.Length)
            Array.Resize(ref _particles, Math.Max(4, _particles.Length * 2));
        _particles[Count++] = particle;
    }

    /// <summary>How far through its life a particle is, 0 to 1.</summary>
    public static float Progress(in Particle particle) => particle.Lifetime <= 0f ? 1f : Math.Clamp(particle.Age / particle.Lifetime, 0f, 1f);

    /// <summary>The particle's drawn size and colour at its age.</summary>
    public (float Size, Color Color) Appearance(in Particle particle)
    {
        var t = Progress(particle);
        var size = particle.Size * (1f + (EndSize - 1f) * t);
        var color = particle.Color.WithAlpha(particle.Color.A * (1f - t * t));
        return (size, color);
    }

    protected override void Update()
    {
        // Most systems of a busy board have burnt out and wait to be parked: they cost nothing.
        if (Count == 0)
            return;
        var delta = Time.DeltaTime;
        var keep = MathF.Pow(Math.Clamp(Drag, 0f, 1f), delta);
        var fall = Gravity * delta;
        var wind = VelocityOverLifetime;
        var particles = _particles.AsSpan(0, Count);
        var write = 0;
        for (var i = 0; i < particles.Length; i++)
        {
            ref var particle = ref particles[i];
            particle.Age += delta;
            if (particle.Age >= particle.Lifetime)
                continue;
            particle.Velocity = particle.Velocity * keep + fall;
            particle.Position += (particle.Velocity + wind) * delta;
            // Until the first particle dies, each one stays where it is.
            if (write != i)
                particles[write] = particle;
            write++;
        }
        Count = write;
    }
}
