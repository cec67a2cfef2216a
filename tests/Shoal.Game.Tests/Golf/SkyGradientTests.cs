/*
 * Checks that SkyGradient paints the skybox's two colours into the camera's background and makes a
 * new background only when a colour changes. The test keeps the first background and compares
 * later ones with it by reference.
 */
using Shoal.Engine.Cameras;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Game.Golf;

namespace Shoal.Game.Tests.Golf;

public sealed class SkyGradientTests
{
    [Fact]
    public void The_sky_runs_from_the_first_colour_at_the_top_to_the_second_and_is_repainted_only_on_a_change()
    {
        var world = new World();
        var camera = world.CreateObject("Main Camera").AddComponent(new Camera { Orthographic = true });
        var skybox = new Material { Color = new Color(0.2f, 0.4f, 0.8f) };
        skybox.SetColor(BackgroundGenerator.SecondSkyColor, new Color(1f, 0.9f, 0.7f));
        world.CreateObject("Sky").AddComponent(new SkyGradient { skybox = skybox, target = camera });

        world.Step(1f / 60f);
        var first = camera.Background!;
        world.Step(1f / 60f);

        Assert.Same(first, camera.Background);
        Assert.Equal(((byte)51, (byte)102, (byte)204, (byte)255), first.Image.GetPixel(0, 0));
        // 0.9 × 255 = 229.5 becomes 230 and 0.7 × 255 = 178.5 becomes 178, which fits rounding
        // halves to the even number.
        Assert.Equal(((byte)255, (byte)230, (byte)178, (byte)255), first.Image.GetPixel(1, SkyGradient.Steps - 1));

        skybox.Color = new Color(0f, 0f, 0f);
        world.Step(1f / 60f);
        Assert.NotSame(first, camera.Background);
    }
}
