using System.Numerics;
using Shoal.Engine.Scenes;

namespace Shoal.Engine.Rendering;

/// <summary>
/// Keeps a <see cref="ParticleSystem"/> on the same object supplied: a steady stream of particles
/// born at random points of a box around the object, in the system's start colour.
/// </summary>
public sealed class ParticleEmitter : Component
{
    private ParticleSystem? _system;
    private float _owed;

    /// <summary>Particles born per second of game time.</summary>
    public float Rate { get; set; } = 20f;

    /// <summary>The box particles are born in, centred on the object, in world units.</summary>
    public Vector3 Area { get; set; } = new(10f, 1f, 0f);

    public float MinLifetime { get; set; } = 2f;
    public float MaxLifetime { get; set; } = 4f;
    public float MinSize { get; set; } = 0.1f;
    public float MaxSize { get; set; } = 0.3f;

    protected override void Start()
    {
        _system = GameObject.GetComponent<ParticleSystem>();
        _system?.Reserve((int)MathF.Ceiling(Rate * MaxLifetime) + 1);
    }

    protected override void Update()
    {
        if (_system is null || Rate <= 0f)
            return;
        _owed += Rate * Time.DeltaTime;
        var centre = Transform.Position;
        var random = World.Random;
        for (; _owed >= 1f; _owed--)
        {
            var offset = new Vector3(random.Range(-0.5f, 0.5f), random.Range(-0.5f, 0.5f), random.Range(-0.5f, 0.5f)) * Area;
            _system.Emit(new Particle
            {
                Position = centre + offset,
                Size = random.Range(MinSize, MaxSize),
                Lifetime = random.Range(MinLifetime, MaxLifetime),
                Color = _system.StartColor,
            });
        }
    }
}
