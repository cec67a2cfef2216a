using System.Numerics;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;

namespace Shoal.Game.Golf;

/// <summary>
/// The flag that marks the cup to play for: it stands in the cup of the ground in play, so once a hole
/// is holed it is over the next ground's cup and the flattened one shows none. The cloth flies the way
/// the wind blows and waves gently; with reduced motion it holds still.
/// </summary>
public sealed class CupFlag : Component
{
    public GroundManager? grounds;
    public SpriteRenderer? pole;
    public SpriteRenderer? cloth;

    /// <summary>The cloth at even points of one wave.</summary>
    public Sprite[] waving = [];

    /// <summary>Waves a second.</summary>
    public float waveRate = 0.8f;

    /// <summary>How far behind the ground the flag stands, so the ground hides the pole's foot but not the cup.</summary>
    public const float BehindGround = 0.5f;

    private GroundGenerator? _ground1;
    private GroundGenerator? _ground2;
    private float _clothX;

    /// <summary>The generator whose cup the flag stands in; null while none is ready.</summary>
    public GroundGenerator? Marked { get; private set; }

    protected override void Start()
    {
        grounds ??= World.FindWithTag("GroundGenerator")?.GetComponent<GroundManager>();
        _ground1 = World.FindWithTag("Ground1")?.GetComponent<GroundGenerator>();
        _ground2 = World.FindWithTag("Ground2")?.GetComponent<GroundGenerator>();
        _clothX = cloth?.Transform.LocalPosition.X ?? 0f;
    }

    protected override void Update()
    {
        Marked = grounds?.currentGround switch
        {
            1 => _ground1,
            2 => _ground2,
            _ => null,
        };
        var ground = Marked is { vertices.Length: > 0 } ready ? ready : null;
        Show(ground is not null);
        if (ground is null)
            return;
        var cup = ground.Transform.TransformPoint(ground.vertices[ground.middlePoint]);
        Transform.Position = new Vector3(cup.X, cup.Y, ground.Transform.Position.Z - BehindGround);
        Fly(GameManager.Instance?.windForce ?? 0f);
    }

    private void Fly(float wind)
    {
        if (cloth is null)
            return;
        // A positive wind pushes toward negative x, so the cloth flies that way.
        var side = wind > 0f ? -1f : 1f;
        var place = cloth.Transform.LocalPosition;
        cloth.Transform.LocalPosition = place with { X = side * _clothX };
        cloth.Transform.LocalScale = new Vector3(side, 1f, 1f);
        if (waving.Length == 0)
            return;
        var frame = World.Interface.ReducedMotion ? 0 : (int)(Time.Time * waveRate * waving.Length) % waving.Length;
        cloth.Sprite = waving[frame];
    }

    private void Show(bool shown)
    {
        if (pole is not null)
            pole.Enabled = shown;
        if (cloth is not null)
            cloth.Enabled = shown;
    }
}
