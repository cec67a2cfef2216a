/*
 * Draws interface elements in a window and judges them by the pixels of the captured frame.
 * Interface builds a world with a camera and a canvas, Add hangs elements under it, and Capture
 * runs the frames and returns the picture with the run's result. Elements report their place
 * through ScreenRect, which the tests read after the run to know where to sample. Small components
 * change a text or ask to quit at a given frame, and the pixel helpers count inked rows or compare
 * two pictures.
 */
using System.Numerics;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using static Shoal.Desktop.Tests.Window.TestScene;
using Color = Shoal.Engine.Rendering.Color;
using Image = Shoal.Engine.UI.Image;

namespace Shoal.Desktop.Tests.Window;

[Collection(DisplayCollection.Name)]
public class InterfaceWindowTests
{
    [WindowFact]
    public void Panels_have_rounded_corners_and_fade_with_their_whole_subtree()
    {
        var (world, canvas) = Interface();
        var solid = Add(world, canvas, new Image { Size = new(200f, 160f), Offset = new(-160f, 0f), Color = new Color(1f, 0f, 0f), CornerRadius = 40f });
        // Only the panel has an Alpha; its child below sets none, so any fading of the child must
        // come from the parent.
        var faded = Add(world, canvas, new Image { Size = new(200f, 160f), Offset = new(160f, 0f), Color = new Color(0f, 0f, 1f), Alpha = 0.5f });
        var child = Add(world, faded.GameObject, new Image { Size = new(60f, 60f), Color = Color.White });

        var (frame, _) = Capture(world, 640, 480);

        AssertColor((255, 0, 0), Pixel(frame, solid.ScreenRect.Center), where: "inside the solid panel");
        // With a radius of 40 the corner's arc is centred 40 in from both edges. The point 3 in
        // from both is 37 * 1.41, about 52, from that centre, so it lies outside the arc.
        AssertColor(Bytes(Background), Pixel(frame, solid.ScreenRect.Position + new Vector2(3f, 3f)), where: "in the rounded-off corner");
        // Half of blue's 255 is about 128; the remaining 26 in all three channels is the half of
        // the background that shows through.
        AssertColor((26, 26, 153), Pixel(frame, faded.ScreenRect.Position + new Vector2(10f, 80f)), where: "in the half-faded panel");
        // Half of white over the faded panel over the background.
        AssertColor((140, 140, 204), Pixel(frame, child.ScreenRect.Center), where: "in the faded panel's child");
    }

    [WindowFact]
    public void A_line_strip_draws_its_slanted_and_level_segments_through_its_points_and_nothing_beside_them()
    {
        var (world, canvas) = Interface();
        // The points are fractions of the box with y growing downwards: the strip climbs from the
        // bottom left corner to the middle of the top edge, then runs level along that edge.
        var strip = Add(world, canvas, new LineStrip
        {
            Size = new(400f, 200f), Points = [new(0f, 1f), new(0.5f, 0f), new(1f, 0f)], Width = 6f, Color = new Color(0f, 1f, 0f),
        });

        var (frame, _) = Capture(world, 640, 480);

        var box = strip.ScreenRect;
        Vector2 At(float x, float y) => box.Position + box.Size * new Vector2(x, y);
        // The first two points lie on the slanted segment, where y = 1 - 2x: 0.25 gives 0.5 and
        // 0.1 gives 0.8. The other two lie on the level one.
        foreach (var (x, y) in new[] { (0.25f, 0.5f), (0.1f, 0.8f), (0.75f, 0f), (0.95f, 0f) })
        {
            // The level segment is centred on the box's top edge, so it is sampled one pixel
            // lower, still well within its width of 6.
            var on = Pixel(frame, At(x, y) + (y == 0f ? new Vector2(0f, 1f) : Vector2.Zero));
            Assert.True(on.G > 200 && on.R < 60, $"the line at ({x}, {y}) is green: {on}");
        }
        // Both empty points are far from the line: this one is 0.6 * 200 = 120 below the level
        // segment, and the next is 100 above the slanted one, which passes x = 0.1 at y = 0.8.
        AssertColor(Bytes(Background), Pixel(frame, At(0.75f, 0.6f)), where: "under the level segment");
        AssertColor(Bytes(Background), Pixel(frame, At(0.1f, 0.3f)), where: "above the slanted segment");
    }

    [WindowFact]
    public void Wrapped_labels_run_on_below_their_first_line()
    {
        var (world, canvas) = Interface();
        var box = new Vector2(160f, 200f);
        var wrapped = Add(world, canvas, new Label { Text = "one two three four five", FontSize = 20f, Wrap = true, Size = box, Offset = new(-120f, 0f), VerticalAlignment = VerticalAlignment.Top, OutlineColor = Color.Clear });
        var single = Add(world, canvas, new Label { Text = "one two three four five", FontSize = 20f, Size = box, Offset = new(120f, 0f), VerticalAlignment = VerticalAlignment.Top, OutlineColor = Color.Clear });

        var (frame, _) = Capture(world, 640, 480);

        var singleRows = InkRows(frame, single.ScreenRect);
        Assert.InRange(singleRows, 8, 20);
        // The same words must fill two lines when wrapped. The gap between lines holds no ink and
        // is not counted, so 14 rows for the single line allow 26 to 32 here; the slack is there
        // because different letters reach different heights.
        Assert.InRange(InkRows(frame, wrapped.ScreenRect), 2 * singleRows - 2, 2 * singleRows + 4);
    }

    [WindowFact]
    public void The_focused_button_wears_a_ring_in_its_groups_colour_just_outside_it_and_the_others_none()
    {
        var (world, canvas) = Interface();
        canvas.AddComponent(new FocusGroup { RingColor = new Color(0f, 1f, 0f) });
        Button Flat(float x) => Add(world, canvas, new Button
        {
            Size = new(160f, 60f), Offset = new(x, 0f), CornerRadius = 10f, Shadow = false, Raised = false, NormalColor = new Color(0.5f, 0f, 0f),
        });
        var focused = Flat(-150f);
        var other = Flat(150f);
        var keys = new Shoal.Engine.Input.ScriptedInput();

        // The callback swaps in the scripted keys and presses Tab whenever the world has another
        // source. Once the keys are in place it returns early, so that a repeated Tab does not
        // carry the focus on to the other button.
        var (frame, _) = Capture(world, 640, 480, frames: 3, beforeFrame: w =>
        {
            if (w.Input.Source == keys)
                return;
            w.Input.Source = keys;
            keys.PressKey(Shoal.Engine.Input.Key.Tab);
        });

        Assert.Same(focused, world.Interface.Focus.Focused);
        // Samples at half the button's height, 5.5 to the right of its edge: beyond the button's
        // own colour, but near enough to land on the ring.
        Vector2 JustRightOf(Button button) => new(button.ScreenRect.X + button.ScreenRect.Width + 5.5f, button.ScreenRect.Center.Y);
        var ring = Pixel(frame, JustRightOf(focused));
        Assert.True(ring.G > 150 && ring.R < 90 && ring.B < 90, $"the ring is green: {ring}");
        AssertColor(Bytes(Background), Pixel(frame, JustRightOf(other)), where: "beside the button out of focus");
    }

    [WindowFact]
    public void The_window_closes_after_the_frame_in_which_the_game_asks_to_quit()
    {
        var world = new World();
        AddCamera(world, new Vector3(0f, 0f, 10f), Vector3.Zero);
        world.CreateObject("Quit").AddComponent(new QuitOnFrame(3));

        // Run directly rather than through Capture, since the game and not a frame count is to end
        // it. The limit of 50 only stops a run in which the request is ignored, and the count
        // below would then show it.
        var result = new DesktopHost(new DesktopHostOptions { Width = 320, Height = 200, Audio = false, FrameLimit = 50 }).Run(world);

        Assert.Equal(3, result.Frames);
    }

    [WindowFact]
    public void Text_looks_the_same_in_the_frame_it_is_painted_as_in_the_frames_after()
    {
        // Each run ends with the same two labels on screen; they differ in when the second one appeared:
        // from the start, or in the last frame, or in the frame before it (then drawn from the copy made since).
        var runs = new[] { (Frames: 1, Shown: 1), (Frames: 2, Shown: 2), (Frames: 3, Shown: 2), (Frames: 4, Shown: 1) };
        var frames = runs.Select(run => TwoLabels(run.Frames, run.Shown)).ToArray();

        // Blank frames would also match one another, so the first frame must be shown to hold text
        // before equality means anything.
        Assert.True(InkRows(frames[0], new UiRect(Vector2.Zero, new Vector2(640f, 480f))) > 40, "the labels drew no text");
        for (var i = 1; i < runs.Length; i++)
            Assert.True(DifferingPixels(frames[0], frames[i]) == 0, $"{runs[i].Frames} frames, second label from frame {runs[i].Shown}: {DifferingPixels(frames[0], frames[i])} pixels differ");
    }

    [WindowFact]
    public void A_card_that_stays_put_is_shown_from_a_picture_as_it_was_drawn_and_a_change_shows_at_once()
    {
        // Frame 1 draws the card afresh; by frame 4 it comes from the picture kept of it.
        var (fresh, freshRun) = Card(frames: 1, title: "Level 12");
        // The same card in both runs, so that any difference comes from how it was put on screen
        // and not from what it holds.
        var (kept, keptRun) = Card(frames: 4, title: "Level 12");
        Assert.False(freshRun.LastFrame.InterfaceFromPicture);
        Assert.True(keptRun.LastFrame.InterfaceFromPicture);
        // Layers blended into the picture first round a little differently from layers blended one by one.
        Assert.InRange(LargestDifference(fresh, kept), 0, 2);

        // The title changes in the last frame: that frame is drawn afresh, as a card with the new title all along.
        var (changed, changedRun) = Card(frames: 4, title: "Level 12", retitledInFrame: 4);
        // The reference for the changed card: it bears the new title from the start, so a leftover
        // of the old title would show as a large difference.
        var (retitled, _) = Card(frames: 4, title: "Level 13");
        Assert.False(changedRun.LastFrame.InterfaceFromPicture);
        Assert.InRange(LargestDifference(changed, retitled), 0, 2);
        // Guards the comparison above: the two titles must really give different pictures.
        Assert.True(DifferingPixels(kept, changed) > 20, "the new title did not show");
    }

    /// <summary>
    /// Builds a card with a title and a button and returns the last frame with the run's result.
    /// Zero for retitledInFrame leaves the title alone; otherwise it becomes "Level 13" in that
    /// frame, counted from 1.
    /// </summary>
    private static (Shoal.Engine.Drawing.PixelImage Frame, DesktopRunResult Run) Card(int frames, string title, int retitledInFrame = 0)
    {
        var (world, canvas) = Interface();
        var card = Add(world, canvas, new Image
        {
            Size = new(360f, 260f), Color = new Color(0.95f, 0.9f, 0.8f, 0.92f), CornerRadius = 24f,
            ShadowSize = 14f, ShadowColor = new Color(0f, 0f, 0f, 0.45f), BorderWidth = 3f, BorderColor = new Color(0.3f, 0.2f, 0.1f),
        });
        var label = Add(world, card.GameObject, new Label { Text = title, FontSize = 34f, Size = new(300f, 50f), Offset = new(0f, -70f), Color = new Color(0.2f, 0.1f, 0f) });
        Add(world, card.GameObject, new Button { Text = "Play", Size = new(200f, 64f), Offset = new(0f, 60f), CornerRadius = 16f, NormalColor = new Color(0.1f, 0.6f, 0.3f) });
        if (retitledInFrame > 0)
            label.GameObject.AddComponent(new TextFromFrame(label, "Level 13", retitledInFrame));
        var (frame, run) = Capture(world, 640, 480, frames: frames);
        return (frame, run);
    }

    /// <summary>
    /// The widest gap in any one colour channel over the whole picture; alpha is left out. Pixels
    /// (10, 20, 30) and (12, 20, 25) give 5. The size is taken from the first picture, so the
    /// second must be at least as large.
    /// </summary>
    private static int LargestDifference(Shoal.Engine.Drawing.PixelImage a, Shoal.Engine.Drawing.PixelImage b)
    {
        var largest = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
                largest = Math.Max(largest, Math.Max(Math.Abs(p.R - q.R), Math.Max(Math.Abs(p.G - q.G), Math.Abs(p.B - q.B))));
            }
        }
        return largest;
    }

    /// <summary>
    /// The canvas's reference resolution equals the 640 by 480 at which the tests capture, so sizes
    /// and offsets can be read as pixels of the frame.
    /// </summary>
    private static (World World, GameObject Canvas) Interface()
    {
        var world = new World();
        AddCamera(world, new Vector3(0f, 0f, 10f), Vector3.Zero);
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent(new Canvas { ReferenceResolution = new Vector2(640f, 480f) });
        return (world, canvas);
    }

    private static T Add<T>(World world, GameObject parent, T element) where T : UiElement =>
        world.CreateObject(typeof(T).Name, parent).AddComponent(element);

    private static (byte R, byte G, byte B) Pixel(Shoal.Engine.Drawing.PixelImage frame, Vector2 at) => PixelAt(frame, new Vector3(at, 0f));

    // Rows of the rectangle holding any pixel far from the background.
    private static int InkRows(Shoal.Engine.Drawing.PixelImage frame, UiRect rect)
    {
        var rows = 0;
        // Edges are cut to whole pixels and the lower one is left out: a top of 10.5 and a height
        // of 20 cover rows 10 to 29. The rectangle must lie inside the frame.
        for (var y = (int)rect.Y; y < (int)(rect.Y + rect.Height); y++)
        {
            for (var x = (int)rect.X; x < (int)(rect.X + rect.Width); x++)
            {
                // Red alone is enough, as the background's red is far below 150 and light text is
                // above it.
                if (frame.GetPixel(x, y).R > 150)
                {
                    rows++;
                    // One bright pixel settles the row; going on would count it more than once.
                    break;
                }
            }
        }
        return rows;
    }

    /// <summary>
    /// Both labels exist from the start, but the second has no text until the given update. The
    /// frame returned is the last one, so secondShownFrom must not exceed frames if the text is to
    /// be seen.
    /// </summary>
    private static Shoal.Engine.Drawing.PixelImage TwoLabels(int frames, int secondShownFrom)
    {
        var (world, canvas) = Interface();
        Add(world, canvas, new Label { Text = "Level 12", FontSize = 40f, Size = new(400f, 60f), Offset = new(0f, -80f) });
        var second = Add(world, canvas, new Label { FontSize = 26f, Size = new(400f, 60f), Offset = new(0f, 40f), ShadowColor = new Color(0f, 0f, 0f, 0.5f) });
        second.GameObject.AddComponent(new TextFromFrame(second, "Tap a group of fish", secondShownFrom));
        return Capture(world, 640, 480, frames: frames).Frame;
    }

    /// <summary>
    /// Counts pixels that differ at all, however slightly, where LargestDifference tells how far
    /// apart they are.
    /// </summary>
    private static int DifferingPixels(Shoal.Engine.Drawing.PixelImage a, Shoal.Engine.Drawing.PixelImage b)
    {
        var differing = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                if (a.GetPixel(x, y) != b.GetPixel(x, y))
                    differing++;
            }
        }
        return differing;
    }

    private sealed class TextFromFrame(Label label, string text, int frame) : Component
    {
        private int _updates;

        protected override void Update()
        {
            // Incremented before the comparison, so 1 means the first update. The text is set in
            // that one update and left alone after it; a frame of 0 would not match.
            if (++_updates == frame)
                label.Text = text;
        }
    }

    private sealed class QuitOnFrame(int frame) : Component
    {
        protected override void Update()
        {
            // The request is made during the update of that frame, which is still drawn and
            // counted: asking in frame 3 gives a run of 3 frames.
            if (Time.FrameCount == frame)
                World.RequestQuit();
        }
    }
}
