/*
 * Runs small worlds in a real window and checks what the desktop host draws and how its loop
 * behaves. The drawing tests build a scene with the TestScene helpers, run it through Capture, and
 * sample the returned frame where the engine camera projects a known point. That sampling happens
 * after the run, so it relies on the world keeping its screen size, and on the engine's projection
 * agreeing with Raylib's; both have tests of their own here. Tests about the loop, waiting or
 * resizing build a DesktopHost themselves, and direct Raylib calls stay inside callbacks, while
 * the window is open.
 */
using System.Buffers.Binary;
using System.Numerics;
using Raylib_cs;
using Shoal.Desktop.Rendering;
using Shoal.Engine.Drawing;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using static Shoal.Desktop.Tests.Window.TestScene;
using Color = Shoal.Engine.Rendering.Color;
using Mesh = Shoal.Engine.Rendering.Mesh;

namespace Shoal.Desktop.Tests.Window;

[Collection(DisplayCollection.Name)]
public class WindowTests
{
    /// <summary>
    /// The camera stands off to one side, so a projection that is only right for a head-on view
    /// would miss the sampled points.
    /// </summary>
    [WindowFact]
    public void Sprites_are_drawn_the_right_way_up_in_their_tint_where_the_camera_projects_them()
    {
        var world = new World();
        var camera = AddCamera(world, new Vector3(3f, 2f, 10f), Vector3.Zero);
        // At size 4 the picture spans -2 to 2 on both axes, so the points at (±1, ±1) below are
        // the centres of its four quarters, well away from their edges.
        AddSprite(world, Vector3.Zero, Color.White, size: 4f, image: Quadrants());
        // Covers x from -4 to -3, clear of the large sprite. The sprite's own colour stays white,
        // so the orange can only come from the material.
        var tinted = AddSprite(world, new Vector3(-3.5f, -2f, 0f), Color.White, size: 1f);
        tinted.Material.Color = new Color(1f, 0.5f, 0f);
        var path = Path.Combine(Path.GetTempPath(), $"shoal-window-{Guid.NewGuid():N}.png");
        try
        {
            var (frame, _) = Capture(world, 640, 480, screenshotPath: path);

            AssertColor((255, 0, 0), PixelAt(frame, camera.WorldToScreenPoint(new Vector3(-1f, 1f, 0f))), where: "top left");
            AssertColor((0, 255, 0), PixelAt(frame, camera.WorldToScreenPoint(new Vector3(1f, 1f, 0f))), where: "top right");
            AssertColor((0, 0, 255), PixelAt(frame, camera.WorldToScreenPoint(new Vector3(-1f, -1f, 0f))), where: "bottom left");
            AssertColor((255, 255, 255), PixelAt(frame, camera.WorldToScreenPoint(new Vector3(1f, -1f, 0f))), where: "bottom right");
            AssertColor((255, 128, 0), PixelAt(frame, camera.WorldToScreenPoint(tinted.Transform.Position)), where: "tinted sprite");
            AssertColor(Bytes(Background), PixelAt(frame, new Vector3(5f, 5f, 0f)), where: "in the empty corner");
            Assert.Equal((640, 480), PngSize(path));
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// Compares the two projections point by point, in perspective and orthographic mode. It runs
    /// inside the last frame because Raylib's version works from the size of the open window.
    /// Mismatches are collected rather than asserted at once, so that a failure lists them all.
    /// </summary>
    [WindowFact]
    public void The_engine_camera_projects_points_where_raylib_does()
    {
        var world = new World();
        var camera = AddCamera(world, new Vector3(-4f, 6f, 9f), new Vector3(1f, 0f, -2f));
        // A rolled camera catches a wrong up vector.
        camera.Transform.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
        Vector3[] points = [Vector3.Zero, new(2f, 1f, -3f), new(-3f, -2f, 1f), new(5f, 4f, -8f)];
        var mismatches = new List<string>();

        Capture(world, 800, 600, duringLastFrame: _ =>
        {
            foreach (var orthographic in new[] { false, true })
            {
                camera.Orthographic = orthographic;
                camera.FieldOfView = orthographic ? 60f : 45f;
                // Has to be built after the projection and field of view are set, so that both
                // sides work from the same camera settings.
                var raylibCamera = RaylibCamera.From(camera);
                foreach (var point in points)
                {
                    var ours = camera.WorldToScreenPoint(point);
                    var theirs = Raylib.GetWorldToScreen(point, raylibCamera);
                    // Half a pixel leaves room for float rounding but not for a wrong axis or
                    // aspect.
                    if (Vector2.Distance(new Vector2(ours.X, ours.Y), theirs) > 0.5f)
                        mismatches.Add($"{(orthographic ? "orthographic" : "perspective")} {point}: engine {ours}, raylib {theirs}");
                }
            }
        });

        Assert.Empty(mismatches);
    }

    [WindowFact]
    public void A_one_sided_quad_seen_from_behind_is_not_drawn_and_a_double_sided_one_is()
    {
        var world = new World();
        var camera = AddCamera(world, new Vector3(0f, 0f, 10f), Vector3.Zero);
        // Half a turn about Y makes the sprites face -Z, away from the camera at z = 10.
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var oneSided = AddSprite(world, new Vector3(-2f, 0f, 0f), new Color(0f, 0f, 1f), rotation: turned);
        var doubleSided = AddSprite(world, new Vector3(2f, 0f, 0f), new Color(1f, 1f, 0f), rotation: turned);
        doubleSided.DoubleSided = true;

        var (frame, result) = Capture(world);

        AssertColor(Bytes(Background), PixelAt(frame, camera.WorldToScreenPoint(oneSided.Transform.Position)), where: "behind the one-sided quad");
        AssertColor((255, 255, 0), PixelAt(frame, camera.WorldToScreenPoint(doubleSided.Transform.Position)), where: "on the double-sided quad");
        // The counters tell a culled quad from one that was submitted but happened to be
        // invisible: one sprite drawn, one counted as facing away.
        Assert.Equal(1, result.LastFrame.Sprites);
        Assert.Equal(1, result.LastFrame.FacingAway);
    }

    [WindowFact]
    public void Sprites_overlap_in_depth_order_even_where_a_tilted_one_reaches_in_front()
    {
        // The green quad's centre is farther, so it goes first; its right side swings out in front of
        // the red one. Blended sprites write no depth, so the red one still shows.
        var world = new World();
        var camera = AddCamera(world, new Vector3(0f, 0f, 10f), Vector3.Zero);
        // Turned by -60 degrees about Y, a point of the quad has z = 1.73 times its x. At x = 1,
        // where the red sprite stands at z = 0.8, the green surface is at about 1.73 and so nearer
        // the camera.
        AddSprite(world, Vector3.Zero, new Color(0f, 1f, 0f), size: 6f, rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 3f));
        var small = AddSprite(world, new Vector3(1f, 0f, 0.8f), new Color(1f, 0f, 0f), size: 1f);

        var (frame, _) = Capture(world);

        AssertColor((255, 0, 0), PixelAt(frame, camera.WorldToScreenPoint(small.Transform.Position)), where: "on the nearer sprite");
    }

    /// <summary>
    /// The wall covers x from -3 to 1 and y from -2 to 2 at z = 0. One sprite lies partly behind it
    /// and one in front, so the test catches both a mesh that fails to hide and one that hides too
    /// much.
    /// </summary>
    [WindowFact]
    public void Meshes_draw_in_their_colour_and_hide_the_sprites_behind_them_but_not_those_in_front()
    {
        var world = new World();
        var camera = AddCamera(world, new Vector3(0f, 0f, 10f), Vector3.Zero);
        var wall = world.CreateObject("Wall");
        wall.Transform.Position = new Vector3(-1f, 0f, 0f);
        var renderer = wall.AddComponent<MeshRenderer>();
        renderer.Mesh = Square(2f);
        renderer.Material.Color = new Color(1f, 0f, 1f);
        renderer.Material.Lit = false;
        var behind = AddSprite(world, new Vector3(1f, -1f, -2f), new Color(0f, 1f, 0f), size: 4f);
        var inFront = AddSprite(world, new Vector3(-1.5f, 1.5f, 1f), new Color(0f, 0f, 1f), size: 1f);

        var (frame, result) = Capture(world);

        // The line of sight through this point reaches z = -2 at (0.6, -0.6), which is on the
        // green sprite, so only the mesh's depth keeps green from showing.
        AssertColor((255, 0, 255), PixelAt(frame, camera.WorldToScreenPoint(new Vector3(0.5f, -0.5f, 0f))), where: "where the mesh covers the sprite");
        // The line of sight to this point crosses the wall's plane at about (2.08, -2.08), past
        // its right edge at x = 1, so nothing covers the sprite here.
        AssertColor((0, 255, 0), PixelAt(frame, camera.WorldToScreenPoint(new Vector3(2.5f, -2.5f, -2f))), where: "on the uncovered sprite");
        AssertColor((0, 0, 255), PixelAt(frame, camera.WorldToScreenPoint(inFront.Transform.Position)), where: "on the sprite in front");
        Assert.Equal(1, result.LastFrame.Meshes);
        _ = behind;
    }

    /// <summary>
    /// The mesh is drawn once with its first vertices before they are replaced, so a renderer that
    /// kept using the geometry it had already uploaded would fail.
    /// </summary>
    [WindowFact]
    public void A_mesh_given_new_vertices_is_drawn_from_them()
    {
        var world = new World();
        var camera = AddCamera(world, new Vector3(0f, 0f, 10f), Vector3.Zero);
        var holder = world.CreateObject("Changing");
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.Mesh = Square(1f);
        renderer.Material.Color = new Color(1f, 1f, 1f);
        renderer.Material.Lit = false;
        // A shift of 3 moves the square from x -1 to 1 over to x 2 to 4. The two places do not
        // overlap, so each sample belongs to one state only.
        var moved = Square(1f).Vertices.Select(v => v + new Vector3(3f, 0f, 0f)).ToArray();

        var (frame, _) = Capture(world, frames: 3, duringLastFrame: null, screenshotPath: null, beforeFrame: w =>
        {
            // The array is replaced as a whole, not edited in place, before the second of three
            // frames is drawn; the last frame must then show the new position.
            if (w.Time.FrameCount == 2)
                renderer.Mesh.Vertices = moved;
        });

        AssertColor(Bytes(Background), PixelAt(frame, camera.WorldToScreenPoint(Vector3.Zero)), where: "where the mesh was");
        AssertColor((255, 255, 255), PixelAt(frame, camera.WorldToScreenPoint(new Vector3(3f, 0f, 0f))), where: "where it went");
    }

    [WindowFact]
    public void A_mesh_given_new_colours_is_drawn_in_them()
    {
        var world = new World();
        var camera = AddCamera(world, new Vector3(0f, 0f, 10f), Vector3.Zero);
        var renderer = world.CreateObject("Recoloured").AddComponent<MeshRenderer>();
        renderer.Mesh = Square(1f);
        // One colour for each of the square's four vertices. The white, unlit material leaves them
        // unchanged in the frame.
        renderer.Mesh.Colors = [.. Enumerable.Repeat(new Color(1f, 0f, 0f), 4)];
        renderer.Material.Color = Color.White;
        renderer.Material.Lit = false;

        var (frame, _) = Capture(world, frames: 3, duringLastFrame: null, screenshotPath: null, beforeFrame: w =>
        {
            // Only the colours change while the vertices stay as they were, so noticing new
            // vertices is not enough to pass.
            if (w.Time.FrameCount == 2)
                renderer.Mesh.Colors = [.. Enumerable.Repeat(new Color(0f, 0f, 1f), 4)];
        });

        AssertColor((0, 0, 255), PixelAt(frame, camera.WorldToScreenPoint(Vector3.Zero)), where: "on the recoloured mesh");
    }

    [WindowFact]
    public void Additive_sprites_add_their_light_to_what_is_behind()
    {
        var world = new World();
        var camera = AddCamera(world, new Vector3(0f, 0f, 10f), Vector3.Zero);
        // A black background adds nothing to the sum, so the expected colour comes from the two
        // sprites alone.
        camera.BackgroundColor = Color.Black;
        AddSprite(world, Vector3.Zero, new Color(0f, 0.8f, 0f), size: 4f);
        var glow = AddSprite(world, new Vector3(0f, 0f, 1f), new Color(0.8f, 0f, 0f, 1f), size: 2f);
        glow.Additive = true;

        var (frame, _) = Capture(world);

        // 0.8 * 255 = 204 of green from the back sprite plus 204 of red from the glow. Ordinary
        // blending of the opaque glow would leave (204, 0, 0).
        AssertColor((204, 204, 0), PixelAt(frame, camera.WorldToScreenPoint(Vector3.Zero)), where: "where the glow overlaps");
    }

    [WindowFact]
    public void Text_is_drawn_with_its_fill_and_its_outline()
    {
        var world = new World();
        var camera = AddCamera(world, new Vector3(0f, 0f, 10f), Vector3.Zero);
        var label = world.CreateObject("Label");
        var text = label.AddComponent<TextRenderer>();
        text.Text = "HHH";
        text.Height = 1.5f;
        text.Color = Color.White;
        text.OutlineColor = Color.Black;

        var (frame, result) = Capture(world);

        var centre = camera.WorldToScreenPoint(Vector3.Zero);
        // Counts near-white and near-black pixels in a 240 by 80 box around the label. The
        // background at 51 and the blended edges of the letters fall between the limits and are
        // not counted.
        int fill = 0, outline = 0;
        for (var y = (int)centre.Y - 40; y < centre.Y + 40; y++)
        {
            for (var x = (int)centre.X - 120; x < centre.X + 120; x++)
            {
                var (r, g, b, _) = frame.GetPixel(x, y);
                if (r > 235 && g > 235 && b > 235)
                    fill++;
                else if (r < 20 && g < 20 && b < 20)
                    outline++;
            }
        }
        Assert.True(fill > 300, $"only {fill} fill pixels");
        Assert.True(outline > 300, $"only {outline} outline pixels");
        Assert.Equal(1, result.LastFrame.Texts);
    }

    [WindowFact]
    public void A_background_picture_covers_the_window_keeping_its_aspect()
    {
        // Red on the left 30%, blue after. Covering 640x480 crops a sixth off each side, which puts
        // the edge 128 pixels from the window's left, whatever the picture's size. The larger one
        // gets a texture of its own rather than a place in the atlas.
        foreach (var (width, height) in new[] { (200, 100), (1100, 550) })
        {
            var world = new World();
            var camera = AddCamera(world, new Vector3(0f, 0f, 10f), Vector3.Zero);
            var picture = Solid(width, height, 0, 0, 255);
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width * 3 / 10; x++)
                    picture.SetPixel(x, y, 255, 0, 0, 255);
            }
            camera.Background = new Sprite("backdrop", picture);

            var (frame, _) = Capture(world, 640, 480);

            var size = $"for a {width}x{height} picture";
            // The samples at 120 and 136 lie 8 pixels either side of the edge, clear of any
            // smoothing from scaling. The two corner samples show that no bars are left uncovered.
            AssertColor((255, 0, 0), PixelAt(frame, new Vector3(120f, 240f, 0f)), where: $"left of the edge {size}");
            AssertColor((0, 0, 255), PixelAt(frame, new Vector3(136f, 240f, 0f)), where: $"right of the edge {size}");
            AssertColor((255, 0, 0), PixelAt(frame, new Vector3(1f, 1f, 0f)), where: $"in the top left corner {size}");
            AssertColor((0, 0, 255), PixelAt(frame, new Vector3(638f, 478f, 0f)), where: $"in the bottom right corner {size}");
        }
    }

    /// <summary>
    /// Runs the same world twice, first ended by the frame limit and then by the quit check, with
    /// the limit set out of reach.
    /// </summary>
    [WindowFact]
    public void The_loop_stops_at_the_frame_limit_or_when_the_game_quits_and_keeps_the_screen_size()
    {
        var world = new World();
        AddCamera(world, new Vector3(0f, 0f, 10f), Vector3.Zero);
        // Remembered so that the last assertion can show that a run puts back the input source it
        // found.
        var before = world.Input.Source;

        var limited = new DesktopHost(new DesktopHostOptions { Width = 500, Height = 300, FrameLimit = 4, Audio = false }).Run(world);
        var quit = new DesktopHost(new DesktopHostOptions
        {
            Width = 500, Height = 300, Audio = false, FrameLimit = int.MaxValue, ShouldQuit = () => world.Time.FrameCount >= 7,
        }).Run(world);

        Assert.Equal(4, limited.Frames);
        Assert.Equal(4, limited.FrameMilliseconds.Length);
        Assert.All(limited.FrameMilliseconds, ms => Assert.True(ms > 0));
        Assert.True(limited.FirstFrameAfterStart > TimeSpan.Zero);
        // The frame count goes on from the first run's 4, so quitting at 7 leaves 3 frames for the
        // second.
        Assert.Equal(3, quit.Frames);
        Assert.Equal((500, 300), (world.Screen.Width, world.Screen.Height));
        Assert.Same(before, world.Input.Source);
    }

    /// <summary>
    /// Uses the overload of Run that asks a function for the world. One host serves both runs, so a
    /// run that ended without a world must leave it able to open a window again.
    /// </summary>
    [WindowFact]
    public void A_world_still_being_made_is_waited_for_with_the_window_open_but_hidden_and_no_world_closes_it_unshown()
    {
        var host = new DesktopHost(new DesktopHostOptions { Width = 320, Height = 200, FrameLimit = 2, Audio = false });
        var windowOpenWhileWaiting = false;
        var world = new World();
        AddCamera(world, new Vector3(0f, 0f, 10f), Vector3.Zero);
        var making = Task.Run(() =>
        {
            Thread.Sleep(100);
            return world;
        });

        var none = host.Run(world.Log, () =>
        {
            // Recorded here and asserted after the run, because the window's state can only be
            // observed while the host waits for the world.
            windowOpenWhileWaiting = Raylib.IsWindowReady() && Raylib.IsWindowHidden();
            return null;
        });
        // Result blocks until the task has finished, which stands in for a world that takes time
        // to load.
        var made = host.Run(world.Log, () => making.Result);

        Assert.Null(none);
        Assert.True(windowOpenWhileWaiting, "the world was asked for before the window was open, or with it already shown");
        Assert.NotNull(made);
        Assert.Equal(2, made.Frames);
        // Two steps in all: the run without a world did not advance this one.
        Assert.Equal(2, world.Time.FrameCount);
    }

    [WindowFact]
    public void A_resized_window_resizes_the_screen_and_the_projection_follows()
    {
        var world = new World();
        var camera = AddCamera(world, new Vector3(0f, 3f, 10f), Vector3.Zero);
        var resized = false;
        // NaN fails the comparison with 0.5 at the end, so the test cannot pass without a
        // measurement.
        var mismatch = float.NaN;
        var host = new DesktopHost(new DesktopHostOptions
        {
            Width = 640,
            Height = 480,
            Audio = false,
            FrameLimit = 120,
            ShouldQuit = () => resized,
            FrameDrawn = w =>
            {
                if (w.Time.FrameCount == 1)
                    Raylib.SetWindowSize(900, 400);
                // The new size may take some frames to reach the world's screen, so frames are
                // passed over until it does, and only then are the two projections compared.
                if (w.Screen.Width != 900 || w.Screen.Height != 400)
                    return;
                var point = new Vector3(3f, 1f, -2f);
                var ours = camera.WorldToScreenPoint(point);
                mismatch = Vector2.Distance(new Vector2(ours.X, ours.Y), Raylib.GetWorldToScreen(point, RaylibCamera.From(camera)));
                resized = true;
            },
        });

        host.Run(world);

        Assert.True(resized, $"the screen stayed {world.Screen.Width}x{world.Screen.Height}");
        Assert.True(mismatch < 0.5f, $"projections differ by {mismatch} px after the resize");
    }

    /// <summary>
    /// Red, green, blue and white quarters, with y = 0 as the top row. Four different colours make
    /// a mirrored, flipped or turned picture show up as a wrong sample.
    /// </summary>
    private static PixelImage Quadrants()
    {
        var image = new PixelImage(16, 16);
        for (var y = 0; y < 16; y++)
        {
            for (var x = 0; x < 16; x++)
            {
                var (r, g, b) = (x < 8, y < 8) switch
                {
                    (true, true) => ((byte)255, (byte)0, (byte)0),
                    (false, true) => ((byte)0, (byte)255, (byte)0),
                    (true, false) => ((byte)0, (byte)0, (byte)255),
                    _ => ((byte)255, (byte)255, (byte)255),
                };
                image.SetPixel(x, y, r, g, b, 255);
            }
        }
        return image;
    }

    /// <summary>A square in the XY plane facing +Z, counter-clockwise seen from the front.</summary>
    private static Mesh Square(float half) => new()
    {
        Vertices = [new(-half, -half, 0f), new(half, -half, 0f), new(half, half, 0f), new(-half, half, 0f)],
        Triangles = [0, 1, 2, 0, 2, 3],
    };

    private static (int Width, int Height) PngSize(string path)
    {
        // A PNG starts with an 8-byte signature, then the header chunk's 4-byte length and 4-byte
        // type, so width and height are the two big-endian integers at offset 16. A file shorter
        // than 24 bytes makes the slice throw.
        var header = File.ReadAllBytes(path).AsSpan(16, 8);
        return (BinaryPrimitives.ReadInt32BigEndian(header), BinaryPrimitives.ReadInt32BigEndian(header[4..]));
    }
}
