using System.Numerics;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;

namespace Shoal.Game.Golf;

/// <summary>The wind box's arrow: its shaft grows with the wind's strength and its head points the way the ball is pushed.</summary>
public sealed class WindArrow : Component
{
    public const string WindLeft = "WindLeft";
    public const string WindRight = "WindRight";

    public GameObject? body;
    public GameObject? head;
    public Animator? anim;

    protected override void Start() => anim = GameObject.GetComponent<Animator>();

    protected override void Update()
    {
        var settings = GameManager.Instance;
        if (settings is null)
            return;
        var wind = settings.windForce;
        body?.Transform.LocalScale = new Vector3(settings.bodyXscale * MathF.Abs(wind), 1f, 1f);
        if (wind == 0f)
        {
            head?.Transform.LocalScale = Vector3.Zero;
            return;
        }
        head?.Transform.LocalScale = Vector3.One;
        var state = wind > 0f ? WindLeft : WindRight;
        // Entering the state it is already in would restart its animation every frame.
        if (anim is not null && anim.CurrentState != state)
            anim.Play(state);
    }
}
