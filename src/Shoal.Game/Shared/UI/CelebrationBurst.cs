using System.Numerics;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;

namespace Shoal.Game.Shared.UI;

/// <summary>One puff of the win celebration: bright sparks thrown up and out, falling back as they fade; thrown at every enable, none with reduced motion.</summary>
public sealed class CelebrationBurst : Component
{
    private static readonly Color[] Colours =
    [
        new(1f, 0.84f, 0.3f), new(0.45f, 0.95f, 1f), new(1f, 0.45f, 0.7f), new(0.6f, 1f, 0.5f), new(1f, 1f, 1f),
    ];

    public ParticleSystem? sparks;
    public int count = 26;
    public float speed = 8f;
    public float lifetime = 1.4f;

    protected override void OnEnable()
    {
        if (sparks is null)
            return;
        var random = World.Random;
        var centre = Transform.Position;
        sparks.Clear();
        sparks.Reserve(count);
        for (var i = 0; i < count; i++)
        {
            var turn = random.Range(0.15f, 0.85f) * MathF.PI;
            var direction = new Vector3(MathF.Cos(turn), MathF.Sin(turn), random.Range(-0.2f, 0.3f));
            var spark = new Particle
            {
                Position = centre,
                Velocity = direction * speed * random.Range(0.5f, 1.1f),
                Size = random.Range(0.3f, 0.6f),
                Lifetime = lifetime * random.Range(0.7f, 1f),
                Color = Colours[random.Range(0, Colours.Length)],
            };
            // Drawn either way, so what the shared random source deals next does not depend on the motion switch.
            if (!World.Interface.ReducedMotion)
                sparks.Emit(spark);
        }
    }
}
