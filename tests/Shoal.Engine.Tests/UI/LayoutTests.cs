/*
 * Checks the arithmetic that turns canvas units into window pixels. A test builds a UiScene, sets
 * the screen size, adds elements and compares their computed rectangles with hand-worked numbers.
 * The expected values rest on a 1280 x 720 layout, fitted by the smaller of width / 1280 and
 * height / 720 and then multiplied by the interface zoom. The later tests follow that result into
 * text size, nested canvases, inherited scale and alpha, and which element receives a press.
 */
using System.Numerics;
using Shoal.Engine.UI;

namespace Shoal.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// The scale is the smaller of the two window ratios. At 640 x 720 these are 0.5 and 1, so the
    /// 720-unit layout takes 360 pixels and leaves 180 above and below.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 0f, 0f)]
    [InlineData(2560, 1440, 2f, 0f, 0f)]
    [InlineData(640, 720, 0.5f, 0f, 180f)] // narrow: bars above and below
    [InlineData(1920, 720, 1f, 320f, 0f)] // wide: bars left and right
    public void The_layout_keeps_its_proportions_at_any_window_size(int width, int height, float scale, float left, float top)
    {
        var scene = new UiScene();
        scene.World.Screen.Width = width;
        scene.World.Screen.Height = height;
        var panel = scene.Add(new Image { Size = new(400f, 200f), Offset = new(100f, 0f) });
        var corner = scene.Add(new Label { Anchor = Vector2.Zero, Pivot = Vector2.Zero, Size = new(50f, 20f) });

        var rect = panel.ScreenRect;

        // Centred in 1280 x 720, a 400 x 200 panel starts at (440, 260), and its offset adds 100
        // across. The wide case therefore expects 320 + 540 = 860.
        Assert.Equal(new Vector2(left + (440f + 100f) * scale, top + 260f * scale), rect.Position);
        Assert.Equal(new Vector2(400f, 200f) * scale, rect.Size);
        // An element anchored to a corner of the canvas sits in the window's corner, bars or not.
        Assert.Equal(Vector2.Zero, corner.ScreenRect.Position);
    }

    [Theory]
    [InlineData(1280, 720, 1.25f)]
    [InlineData(640, 480, 1.25f)]
    [InlineData(1280, 720, 0.8f)]
    public void The_interface_zoom_draws_everything_larger_while_corner_anchors_keep_to_the_window_corners(int width, int height, float zoom)
    {
        var scene = new UiScene();
        scene.World.Screen.Width = width;
        scene.World.Screen.Height = height;
        var panel = scene.Add(new Image { Size = new(400f, 200f) });
        var corner = scene.Add(new Label { Anchor = Vector2.One, Pivot = Vector2.One, Size = new(50f, 20f) });
        // Measured before the zoom changes, so that the later rectangles are compared with the
        // unzoomed layout at the same window size.
        var plain = panel.ScreenRect;

        scene.World.Interface.Zoom = zoom;

        // At 640 x 480 the plain panel is 200 x 100 pixels, and a zoom of 1.25 makes it 250 x 125
        // about the same centre.
        Assert.Equal(plain.Size * zoom, panel.ScreenRect.Size);
        Assert.Equal(plain.Center, panel.ScreenRect.Center);
        // Position plus size is the bottom right corner. With anchor and pivot both at one it must
        // meet the window's edge, however much the label grows.
        Assert.Equal(new Vector2(width, height), corner.ScreenRect.Position + corner.ScreenRect.Size);
    }

    // With a floor of 0.6 pixels a unit and a smallest layout of 1000 x 600 units.
    [Theory]
    [InlineData(1280, 720, 1f, true, float.PositiveInfinity, 1f)]
    [InlineData(1280, 720, 0.85f, true, float.PositiveInfinity, 0.85f)] // above the floor: the player's size
    [InlineData(640, 480, 1f, true, float.PositiveInfinity, 0.6f)] // raised to the floor
    [InlineData(500, 400, 1f, true, float.PositiveInfinity, 0.5f)] // raised only as far as 1000 units still fit across
    [InlineData(640, 360, 1.2f, true, float.PositiveInfinity, 0.6f)]
    [InlineData(1280, 720, 1.2f, true, 1.1f, 1.1f)] // held to the canvas's own limit
    [InlineData(640, 360, 1f, true, 1.1f, 0.55f)] // the limit holds a raise too
    [InlineData(640, 360, 1f, false, float.PositiveInfinity, 0.5f)] // a canvas that keeps its size is not raised
    public void A_small_window_raises_the_zoom_towards_the_minimum_scale_as_far_as_the_smallest_layout_fits(
        int width, int height, float zoom, bool follows, float maximumZoom, float scale)
    {
        var scene = new UiScene();
        (scene.World.Screen.Width, scene.World.Screen.Height) = (width, height);
        var canvas = scene.CanvasObject.GetComponent<Canvas>()!;
        (canvas.FollowsInterfaceZoom, canvas.MaximumZoom) = (follows, maximumZoom);
        var ui = scene.World.Interface;
        (ui.Zoom, ui.MinimumScale, ui.SmallestLayout) = (zoom, 0.6f, new Vector2(1000f, 600f));
        var panel = scene.Add(new Image { Size = new(400f, 200f) });

        // At 640 x 480 the fit is 0.5, and the floor lifts it to 0.6 because 1000 x 600 units then
        // need just 600 x 360 pixels. At 500 x 400 the fit is about 0.39, and 500 / 1000 stops the
        // raise at 0.5. With a limit of 1.1 at 640 x 360 the result is 0.5 * 1.1 = 0.55.
        Assert.Equal(scale, canvas.ScaleFactor, 3);
        Assert.Equal(400f * scale, panel.ScreenRect.Width, 2);
        // The centre is compared by distance because the scales here, unlike plain halves and
        // doubles, leave rounding errors in the position.
        Assert.True(Vector2.Distance(new Vector2(width, height) / 2f, panel.ScreenRect.Center) < 0.01f);
    }

    [Fact]
    public void A_minimised_window_is_not_raised()
    {
        var scene = new UiScene();
        (scene.World.Screen.Width, scene.World.Screen.Height) = (0, 0);
        (scene.World.Interface.MinimumScale, scene.World.Interface.SmallestLayout) = (0.6f, new Vector2(1000f, 600f));

        // No finite zoom can lift a scale of zero to the floor of 0.6, so the zoom has to stay at
        // 1 and the scale at 0.
        Assert.Equal((1f, 0f), (scene.CanvasObject.GetComponent<Canvas>()!.Zoom, scene.CanvasObject.GetComponent<Canvas>()!.ScaleFactor));
    }

    [Fact]
    public void Text_is_laid_out_no_smaller_than_the_interfaces_floor()
    {
        var scene = new UiScene();
        (scene.World.Screen.Width, scene.World.Screen.Height) = (640, 360);
        var canvas = scene.CanvasObject.GetComponent<Canvas>()!;
        // The window is half the layout's size, so 17 units come to 8.5 pixels while no minimum
        // height applies.
        Assert.Equal(8.5f, canvas.TextPixelSize(17f));

        scene.World.Interface.MinimumTextHeight = 11f;

        // The floor replaces 8.5 with 11, while 30 units already give 15 pixels and keep them.
        Assert.Equal((11f, 15f), (canvas.TextPixelSize(17f), canvas.TextPixelSize(30f)));
    }

    [Fact]
    public void A_canvas_that_keeps_its_size_inside_a_zoomed_one_lays_out_its_own_object_and_children_unzoomed()
    {
        var scene = new UiScene();
        scene.World.Screen.Width = 1920;
        var layout = scene.World.CreateObject("Layout", scene.CanvasObject);
        // The inner canvas opts out of the zoom for its own object as well as for what lies
        // beneath it, which is why the image sits on the same object and the button on a child.
        layout.AddComponent(new Canvas { FollowsInterfaceZoom = false });
        var fill = layout.AddComponent(new Image { Stretch = true });
        var button = scene.Add(new Button { Size = new(200f, 60f) }, layout);
        // Placed outside the inner canvas as the control: it must grow by 1.2, from 200 x 60 to
        // 240 x 72, which proves that the zoom was in force.
        var card = scene.Add(new Image { Size = new(200f, 60f) });

        scene.World.Interface.Zoom = 1.2f;

        Assert.Equal(new UiRect(Vector2.Zero, new(1920f, 720f)), fill.ScreenRect);
        Assert.Equal(new Vector2(200f, 60f), button.ScreenRect.Size);
        Assert.Equal(240f, card.ScreenRect.Width, 3);
        Assert.Equal(72f, card.ScreenRect.Height, 3);
    }

    [Fact]
    public void Scale_and_alpha_reach_the_whole_subtree_about_the_parents_pivot()
    {
        var scene = new UiScene();
        var panel = scene.Add(new Image { Size = new(400f, 200f), Alpha = 0.5f, Scale = 0.5f });
        var button = scene.Add(new Button { Size = new(100f, 40f), Offset = new(100f, 40f), Alpha = 0.5f }, panel.GameObject);

        // Half of 400 x 200 is 200 x 100, and centred on (640, 360) that starts at (540, 310).
        Assert.Equal(new UiRect(new(540f, 310f), new(200f, 100f)), panel.ScreenRect);
        // The button sat 100 right and 40 down of the panel's centre (640, 360): now half as far, half as big.
        Assert.Equal(new UiRect(new(665f, 370f), new(50f, 20f)), button.ScreenRect);
        // The alphas of parent and child multiply: 0.5 * 0.5.
        Assert.Equal(0.25f, button.EffectiveAlpha);
        Assert.Equal(0.5f, button.DisplayScale);
        // The reference rectangle leaves the panel's scale out: the button's centre is (740, 400)
        // and its size the full 100 x 40.
        Assert.Equal(new UiRect(new(690f, 380f), new(100f, 40f)), button.ReferenceRect);
    }

    [Fact]
    public void A_stretched_tint_covers_the_window_and_a_hidden_panel_takes_its_children_out()
    {
        var scene = new UiScene();
        scene.World.Screen.Width = 1920;
        var tint = scene.Add(new Image { Stretch = true, BlocksPointer = true });
        var panel = scene.Add(new Image());
        var child = scene.Add(new Button(), panel.GameObject);

        // The stretched image reaches the window's edges, so it also covers the 320-pixel bars on
        // either side.
        Assert.Equal(new UiRect(Vector2.Zero, new(1920f, 720f)), tint.ScreenRect);

        panel.GameObject.SetActive(false);

        Assert.DoesNotContain(child, scene.World.Interface.InDrawingOrder());
        // The hidden child's rectangle can still be asked for its centre. The tint covers that
        // point, so it must be the one found once the panel is gone.
        Assert.Equal(tint, scene.World.Interface.TopmostAt(child.ScreenRect.Center));
    }

    [Fact]
    public void An_element_faded_out_lets_the_press_through_to_the_board()
    {
        var scene = new UiScene();
        var panel = scene.Add(new Image { Size = new(400f, 200f), BlocksPointer = true });

        scene.Tap(new Vector2(640f, 360f));
        // This first press shows that the panel does capture the pointer while visible. Without it
        // the second check could pass on a panel that never blocked anything.
        Assert.True(scene.World.Input.IsPointerCapturedByInterface);

        panel.Alpha = 0f;
        scene.Tap(new Vector2(640f, 360f));
        // The panel is still active and still marked as blocking; an alpha of zero alone must
        // release the press.
        Assert.False(scene.World.Input.IsPointerCapturedByInterface);
    }
}
