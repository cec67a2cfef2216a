/*
 * Checks that BlurEffect widens the transition at a sprite's edge when enabled and leaves it sharp
 * when disabled. EdgeRamp renders the same scene both ways and samples a row of pixels across the
 * edge; the test counts the in-between values.
 */
using System.Numerics;
using Shoal.Engine.Cameras;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using static Shoal.Desktop.Tests.Window.TestScene;

namespace Shoal.Desktop.Tests.Window;

[Collection(DisplayCollection.Name)]
public sealed class BlurWindowTests
{
    /// <summary>Brightness across a white sprite's left edge, from outside to inside it.</summary>
    private static int[] EdgeRamp(bool blurred)
    {
        var world = new World();
        var camera = AddCamera(world, new Vector3(0f, 0f, 10f), Vector3.Zero, orthographic: true);
        camera.BackgroundColor = Color.Black;
        // The effect is attached in both runs, so only its Enabled flag differs.
        camera.GameObject.AddComponent(new BlurEffect { Radius = 8f, Enabled = blurred });
        var sprite = AddSprite(world, Vector3.Zero, Color.White, size: 4f);
        // Unlit, so shading does not dim the white.
        sprite.Material.Lit = false;
        var (frame, _) = Capture(world);
        // A sprite 4 wide at the origin has its left edge at x = -2.
        var edge = camera.WorldToScreenPoint(new Vector3(-2f, 0f, 0f));
        // Samples offsets -12 to 12, so index 0 is outside and the last inside.
        return Enumerable.Range(-12, 25).Select(dx => (int)PixelAt(frame, edge + new Vector3(dx, 0f, 0f)).R).ToArray();
    }

    [WindowFact]
    public void The_blur_softens_edges_only_while_it_is_on()
    {
        var sharp = EdgeRamp(blurred: false);
        var soft = EdgeRamp(blurred: true);

        Assert.True(sharp.Count(v => v is > 30 and < 225) <= 2, string.Join(",", sharp));
        Assert.True(soft.Count(v => v is > 30 and < 225) >= 3, string.Join(",", soft));
        // The far ends must stay dark and bright, so a blur that greys the whole row fails.
        Assert.True(soft[0] < 60 && soft[^1] > 195, string.Join(",", soft));
    }
}
