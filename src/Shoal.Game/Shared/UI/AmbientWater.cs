using System.Numerics;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;

namespace Shoal.Game.Shared.UI;

/// <summary>
/// Life in the water behind a screen: a few fish drift across it and bubbles rise, slowly and faintly, on a
/// canvas under the buttons. Every place is worked out from the game's running time, so the same moment gives
/// the same picture and the water of the splash carries on unbroken into the menu's. The builder lays the
/// pictures out; this only moves them.
/// </summary>
public sealed class AmbientWater : Component
{
    /// <summary>Reference pixels a swimmer or bubble travels past the edge before it comes round again.</summary>
    public const float Margin = 120f;

    public readonly List<Swimmer> fish = new();
    public readonly List<Swimmer> bubbles = new();

    /// <summary>The area the water fills, in the canvas's reference pixels.</summary>
    public Vector2 area = new(1280f, 720f);

    // With calmer motion asked for, the water holds still where it was first placed.
    protected override void Update()
    {
        if (!World.Interface.ReducedMotion)
            Place();
    }

    /// <summary>Puts every picture where it is at this moment; the builder calls it once, so the first frame drawn has them in place.</summary>
    public void Place()
    {
        // Unscaled, so the water keeps moving while a panel pauses the game behind it.
        var seconds = (float)(Time.UnscaledTimeAsDouble % 86400d);
        var across = area.X + 2f * Margin;
        foreach (var swimmer in fish)
        {
            var travelled = Wrap(swimmer.start + swimmer.speed * seconds, across);
            var x = swimmer.speed >= 0f ? travelled - Margin : area.X + Margin - travelled;
            var y = swimmer.height + swimmer.sway * MathF.Sin(swimmer.phase + seconds * swimmer.swayRate);
            swimmer.picture.Offset = new Vector2(x, y);
        }
        var up = area.Y + 2f * Margin;
        foreach (var bubble in bubbles)
        {
            var y = area.Y + Margin - Wrap(bubble.start + bubble.speed * seconds, up);
            var x = bubble.height + bubble.sway * MathF.Sin(bubble.phase + seconds * bubble.swayRate);
            bubble.picture.Offset = new Vector2(x, y);
        }
    }

    private static float Wrap(float value, float length) => ((value % length) + length) % length;

    /// <summary>
    /// One moving picture. A fish keeps to <see cref="height"/> and swims at <see cref="speed"/> reference pixels
    /// a second (to the left when negative); a bubble keeps to <see cref="height"/> as its column and rises.
    /// </summary>
    public sealed class Swimmer
    {
        public required Image picture;
        public float start;
        public float speed;
        public float height;
        public float sway;
        public float swayRate;
        public float phase;
    }
}
