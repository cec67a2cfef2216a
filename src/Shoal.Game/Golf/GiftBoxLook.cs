using System.Numerics;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;

namespace Shoal.Game.Golf;

/// <summary>
/// Shows the gift box's shake on screen: interface pictures neither turn nor stretch, so the object's
/// z turn picks the nearest of the box's pictures drawn turned, and its scale sizes the picture.
/// </summary>
public sealed class GiftBoxLook : Component
{
    /// <summary>Pictures turned evenly from -<see cref="maxDegrees"/> to +<see cref="maxDegrees"/>.</summary>
    public Sprite[] turned = [];
    public float maxDegrees = 10f;
    public Image? image;

    protected override void Update()
    {
        if (image is null || turned.Length == 0)
            return;
        var q = Transform.LocalRotation;
        var degrees = Degrees(q);
        var step = turned.Length > 1 ? 2f * maxDegrees / (turned.Length - 1) : 1f;
        var index = (int)MathF.Round((degrees + maxDegrees) / step);
        image.Sprite = turned[Math.Clamp(index, 0, turned.Length - 1)];
        var scale = Transform.LocalScale;
        image.Scale = (scale.X + scale.Y) * 0.5f;
    }

    public static float Degrees(Quaternion q) => 2f * MathF.Atan2(q.Z, q.W) * 180f / MathF.PI;
}
