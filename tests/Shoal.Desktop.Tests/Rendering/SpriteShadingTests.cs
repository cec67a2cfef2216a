/*
 * Checks how SpriteShading.Shade combines a surface colour, a directional light and a normal.
 * Tests take the normal from the light's own direction, so full and absent diffuse light are
 * reached whatever way the light points.
 */
using System.Numerics;
using Shoal.Desktop.Rendering;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;

namespace Shoal.Desktop.Tests.Rendering;

public class SpriteShadingTests
{
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 0.75f);

    [Fact]
    public void A_surface_facing_the_light_is_brightened_but_capped()
    {
        // Ambient 0.35 + diffuse 1 would be 1.35; the cap holds it at 1.2.
        var light = Light(Color.White);

        // The reversed direction points back at the light, giving full diffuse: 0.5 * 1.2 = 0.6,
        // with alpha left at 0.75.
        var shaded = SpriteShading.Shade(Grey, light, -light.Direction);

        AssertColor(new Color(0.6f, 0.6f, 0.6f, 0.75f), shaded);
    }

    [Fact]
    public void A_surface_facing_away_gets_the_ambient_light_only()
    {
        var light = Light(Color.White);

        // A normal along the light's travel gets no diffuse: 0.5 * 0.35 = 0.175.
        var shaded = SpriteShading.Shade(Grey, light, light.Direction);

        AssertColor(new Color(0.175f, 0.175f, 0.175f, 0.75f), shaded);
    }

    [Fact]
    public void The_light_colour_tints_each_channel()
    {
        var light = Light(new Color(1f, 0.5f, 0f));

        var shaded = SpriteShading.Shade(Color.White, light, light.Direction);

        AssertColor(new Color(0.35f, 0.175f, 0f), shaded);
    }

    /// <summary>
    /// The light is a component and takes its direction from its object's transform, hence the
    /// world and holder. The slanted rotation keeps the direction off the axes.
    /// </summary>
    private static DirectionalLight Light(Color color)
    {
        var world = new World();
        var holder = world.CreateObject("Light");
        holder.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.4f, -0.7f, 0f);
        var light = holder.AddComponent<DirectionalLight>();
        light.Color = color;
        return light;
    }

    private static void AssertColor(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 3);
        Assert.Equal(expected.G, actual.G, 3);
        Assert.Equal(expected.B, actual.B, 3);
        Assert.Equal(expected.A, actual.A, 3);
    }
}
