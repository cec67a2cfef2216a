using System.Numerics;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Engine.Tweening;

namespace Shoal.Game.Puzzle.Board;

/// <summary>
/// The celebration of a group of ten or more: the word pops in over a ring of sparks, at every enable. With
/// reduced motion the word shows at its full size at once, with no sparks, and fades as usual.
/// </summary>
public sealed class AwesomeBurst : Component
{
    public ParticleSystem? sparks;
    public int sparkCount = 28;
    public float speed = 4.5f;

    private static readonly Color[] Palette =
    [
        new(1f, 0.85f, 0.25f), new(1f, 0.5f, 0.75f), new(0.45f, 0.9f, 1f), new(0.6f, 1f, 0.5f),
    ];

    private Vector3 _fullScale;

    protected override void Awake() => _fullScale = Transform.LocalScale;

    protected override void OnEnable()
    {
        var random = World.Random;
        var center = Transform.Position;
        var calm = World.Interface.ReducedMotion;
        sparks?.Clear();
        sparks?.Reserve(sparkCount);
        for (var i = 0; sparks is not null && i < sparkCount; i++)
        {
            var turn = i * MathF.Tau / sparkCount;
            var spark = new Particle
            {
                Position = center,
                Velocity = new Vector3(MathF.Cos(turn), MathF.Sin(turn), 0.2f) * speed * random.Range(0.7f, 1.2f),
                Size = random.Range(0.3f, 0.6f),
                Lifetime = random.Range(0.8f, 1.2f),
                Color = Palette[i % Palette.Length],
            };
            // Drawn either way, so the board's next fish do not depend on the motion switch.
            if (!calm)
                sparks.Emit(spark);
        }
        if (calm)
        {
            // A pooled copy may have been parked in the middle of its pop.
            Transform.LocalScale = _fullScale;
            return;
        }
        Transform.LocalScale = _fullScale * 0.3f;
        World.Tweens.ScaleLocal(Transform, _fullScale, 0.35f, Ease.OutBack);
    }
}
