using System.Numerics;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;

namespace Shoal.Game.Golf;

/// <summary>
/// Shows the wind arrow in the interface: interface pictures keep their laid-out size, so the shaft's
/// stretch and the head's scale that <see cref="WindArrow"/> sets are read here and drawn as sizes.
/// With no wind there is no arrow, and the box says so.
/// </summary>
public sealed class WindArrowLook : Component
{
    public WindArrow? arrow;
    public Image? shaft;
    public Image? headLeft;
    public Image? headRight;

    public const string CalmText = "Calm";

    /// <summary>Shown in the arrow's place exactly when there is no wind.</summary>
    public Label? calm;
    /// <summary>The shaft's width at a stretch of 1, in reference pixels.</summary>
    public float fullWidth = 120f;

    // Made after the arrow, so it reads what the arrow set this frame.
    protected override void Update()
    {
        if (arrow?.body is not { } body || shaft is null)
            return;
        var length = Math.Min(fullWidth * body.Transform.LocalScale.X, fullWidth * 1.4f);
        shaft.Size = shaft.Size with { X = length };
        var showing = arrow.head is { } head && head.Transform.LocalScale != Vector3.Zero;
        var left = arrow.anim?.CurrentState == WindArrow.WindLeft;
        Place(headLeft, showing && left, -length / 2f);
        Place(headRight, showing && !left, length / 2f);
        var still = arrow.head is not null && !showing;
        if (calm is not null && calm.GameObject.ActiveSelf != still)
            calm.GameObject.SetActive(still);
    }

    private static void Place(Image? head, bool shown, float x)
    {
        if (head is null)
            return;
        if (head.GameObject.ActiveSelf != shown)
            head.GameObject.SetActive(shown);
        head.Offset = head.Offset with { X = x };
    }
}
