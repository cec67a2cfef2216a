using System.Numerics;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;

namespace Shoal.Game.Puzzle.Board;

/// <summary>
/// The burst where a fish was cleared: sparks fly out and slow down while a ring widens and fades. With
/// reduced motion only the ring shows, fading where it is without widening. Thrown each time its object
/// is enabled, so a pooled copy bursts afresh at every spawn.
/// </summary>
public sealed class ClearBurst : Component
{
    public ParticleSystem? sparks;
    public ParticleSystem? ring;
    public int sparkCount = 8;
    public float lifetime = 0.6f;
    public float speed = 2.6f;
    public Color tint = new(1f, 0.95f, 0.7f);

    private float _ringWidening = 1f;

    protected override void Awake() => _ringWidening = ring?.EndSize ?? 1f;

    protected override void OnEnable()
    {
        var random = World.Random;
        var center = Transform.Position;
        sparks?.Clear();
        ring?.Clear();
        var calm = World.Interface.ReducedMotion;
        // Set at every spawn: a pooled copy keeps what the switch said the last time.
        if (ring is not null)
            ring.EndSize = calm ? 1f : _ringWidening;
        sparks?.Reserve(sparkCount);
        ring?.Reserve(1);
        for (var i = 0; sparks is not null && i < sparkCount; i++)
        {
            var turn = (i + random.Range(0f, 0.6f)) / sparkCount * MathF.Tau;
            var direction = new Vector3(MathF.Cos(turn), MathF.Sin(turn), 0.35f);
            var spark = new Particle
            {
                Position = center,
                Velocity = direction * speed * random.Range(0.6f, 1.1f),
                Size = random.Range(0.25f, 0.45f),
                Lifetime = lifetime * random.Range(0.7f, 1f),
                Color = tint,
            };
            // Drawn either way, so the fish that follow come out the same with or without sparks.
            if (!calm)
                sparks.Emit(spark);
        }
        ring?.Emit(new Particle { Position = center, Size = 0.5f, Lifetime = lifetime * 0.8f, Color = tint.WithAlpha(0.8f) });
    }
}
