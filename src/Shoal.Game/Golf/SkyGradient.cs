using Shoal.Engine.Cameras;
using Shoal.Engine.Drawing;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;

namespace Shoal.Game.Golf;

/// <summary>
/// Paints the camera's backdrop as a sky in the two colours of the sky material: the first at the
/// top, fading into the second at the horizon. Repainted only when a theme changes the colours.
/// </summary>
public sealed class SkyGradient : Component
{
    public const int Steps = 64;

    public Material? skybox;
    public Camera? target;

    private Color _top;
    private Color _bottom;
    private bool _painted;

    protected override void Update()
    {
        if (skybox is null || target is null)
            return;
        var top = skybox.Color;
        var bottom = skybox.GetColor(BackgroundGenerator.SecondSkyColor);
        if (_painted && top == _top && bottom == _bottom)
            return;
        _top = top;
        _bottom = bottom;
        _painted = true;
        target.Background = new Sprite("golf-sky", Paint(top, bottom));
        target.BackgroundColor = bottom;
    }

    public static PixelImage Paint(Color top, Color bottom)
    {
        var image = new PixelImage(2, Steps);
        for (var y = 0; y < Steps; y++)
        {
            var t = y / (Steps - 1f);
            // Eased, so most of the sky keeps its high colour and the haze gathers near the horizon.
            var c = Color.Lerp(top, bottom, t * t);
            for (var x = 0; x < 2; x++)
                image.SetPixel(x, y, Byte(c.R), Byte(c.G), Byte(c.B), 255);
        }
        return image;
    }

    private static byte Byte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
