using System.Numerics;
using Shoal.Engine.Scenes;

namespace Shoal.Game.Shared.UI;

/// <summary>
/// Drifts a floating effect: up a little at start-up, then a fixed step per frame along z
/// (per frame, not per second, so the drift follows the frame rate). Something else ends its life.
/// </summary>
public sealed class MoveUpAndDestroy : Component
{
    private static readonly Quaternion Upright = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    protected override void Start() => Transform.LocalPosition += new Vector3(0f, 0.8f, 0f);

    protected override void Update()
    {
        Transform.LocalPosition += new Vector3(0f, 0f, 0.045f);
        Transform.Rotation = Upright;
    }
}
