using System.Numerics;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;

namespace Shoal.Game.Board;

/// <summary>
/// The burst where a fish was cleared: sparks fly out and slow down while a ring widens and fades.
/// Thrown each time its object is enabled, so a pooled copy bursts afresh at every spawn.
/// </summary>
public sealed class ClearBurst : Component
{
    public ParticleSystem? sparks;
    public ParticleSystem? ring;
    public int sparkCount = 8;
    public float lifetime = 0.6f;
    public float speed = 2.6f;
    public Color tint = new(1f, 0.95f, 0.7f);

    protected override void OnEnable()
    {
        var random = World.Random;
        var center = Transform.Position;
        sparks?.Clear();
        ring?.Clear();
        sparks?.Reserve(sparkCount);
        ring?.Reserve(1);
        for (var i = 0; sparks is not null && i < sparkCount; i++)
        {
            var turn = (i + random.Range(0f, 0.6f)) / sparkCount * MathF.Tau;
            var direction = new Vector3(MathF.Cos(turn), MathF.Sin(turn), 0.35f);
            sparks.Emit(new Particle
            {
                Position = center,
                Velocity = direction * speed * random.Range(0.6f, 1.1f),
                Size = random.Range(0.25f, 0.45f),
                Lifetime = lifetime * random.Range(0.7f, 1f),
                Color = tint,
            });
        }
        ring?.Emit(new Particle { Position = center, Size = 0.5f, Lifetime = lifetime * 0.8f, Color = tint.WithAlpha(0.8f) });
    }
}
