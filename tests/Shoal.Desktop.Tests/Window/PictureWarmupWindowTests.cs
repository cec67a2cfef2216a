/*
 * Lists a sprite in a PictureWarmup, with no renderer for it, and checks that it reaches the
 * texture atlas while the frame stays plain background.
 */
using System.Numerics;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using static Shoal.Desktop.Tests.Window.TestScene;

namespace Shoal.Desktop.Tests.Window;

[Collection(DisplayCollection.Name)]
public class PictureWarmupWindowTests
{
    [WindowFact]
    public void Pictures_to_have_ready_go_on_the_atlas_without_being_drawn()
    {
        var world = new World();
        AddCamera(world, new Vector3(0f, 0f, 10f), Vector3.Zero);
        world.CreateObject("Warmup").AddComponent(new PictureWarmup { Pictures = { new Sprite("spark", Solid(8, 8, 255, 0, 0)) } });

        var (frame, result) = Capture(world);

        // One page proves the picture was uploaded; zero quads and an untouched centre pixel,
        // where the camera looks, prove it was not drawn.
        Assert.Equal(1, result.LastFrame.AtlasPages);
        Assert.Equal(0, result.LastFrame.Quads);
        var background = Bytes(Background);
        var (r, g, b, _) = frame.GetPixel(frame.Width / 2, frame.Height / 2);
        Assert.Equal((background.R, background.G, background.B), (r, g, b));
    }
}
