/*
 * Runs the game with a real window and checks what reaches the screen, the save folder and the
 * allocation counter. Two tests draw 20 frames with a fixed seed, save a screenshot and sample its
 * pixels against thresholds instead of comparing whole images. Another checks the folder lock and
 * the refusal of an unknown scene on runs without --headless. The last drives DesktopHost directly
 * on a world it has prepared and measures the bytes allocated from frame to frame.
 */
using Raylib_cs;
using Shoal.Desktop;
using Shoal.Engine.Hosting;
using Shoal.Engine.Scenes;
using Shoal.Engine.Storage;
using Shoal.Game;
using Shoal.Game.Puzzle.Board;

namespace Shoal.Tests;

public class GameWindowTests
{
    [WindowFact]
    public void The_tube_scene_draws_the_board_and_saves_the_last_frame()
    {
        using var data = new TempFolder();
        var shot = System.IO.Path.Combine(data.Path, "board.png");
        var output = new StringWriter();
        var error = new StringWriter();

        var code = Launcher.Run(["--scene", "Game1", "--frames", "20", "--screenshot", shot, "--seed", "5", "--data-dir", data.Path], output, error);

        Assert.True(code == Launcher.ExitOk, error.ToString());
        // Raylib keeps the image in unmanaged memory, so the finally block releases it even when
        // an assertion fails.
        var picture = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal((1280, 720), (picture.Width, picture.Height));
            // The middle of the window shows the front of the tube: many strong tile colours and
            // fish, not a blank or single-coloured frame.
            var saturated = 0;
            // 110 rows of 90 points make 9,900 samples, so the lower bound of 0.25 asks for at
            // least 2,475 strong colours.
            var samples = 0;
            var colours = new HashSet<int>();
            for (var y = 160; y < 600; y += 4)
            {
                for (var x = 460; x < 820; x += 4)
                {
                    var c = Raylib.GetImageColor(picture, x, y);
                    samples++;
                    // The gap between the strongest and weakest channel tells how far a pixel is
                    // from grey: (230, 60, 40) gives 190 and counts, (200, 190, 180) gives 20 and
                    // does not.
                    if (Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B)) > 140)
                        saturated++;
                    // Keeps the top four bits of each channel, so near shades count as one: (255,
                    // 128, 16) becomes 15, 8 and 1, packed as 3969.
                    colours.Add((c.R >> 4) << 8 | (c.G >> 4) << 4 | (c.B >> 4));
                }
            }
            Assert.InRange(saturated / (double)samples, 0.25, 1.0);
            Assert.True(colours.Count > 150, $"only {colours.Count} colours");
        }
        finally
        {
            Raylib.UnloadImage(picture);
        }
    }

    [WindowFact]
    public void The_store_opened_while_the_window_opens_holds_the_folder_before_any_write_and_a_run_that_cannot_start_says_why()
    {
        using var data = new TempFolder();
        var held = System.IO.Path.Combine(data.Path, "held");
        // A headless run makes the save first, so there is a shoal.db to compare after the refused
        // run.
        Assert.Equal(Launcher.ExitOk, Launch(["--headless", "--frames", "5", "--data-dir", held]).Code);
        var saved = File.ReadAllBytes(System.IO.Path.Combine(held, "shoal.db"));
        var fresh = System.IO.Path.Combine(data.Path, "fresh");

        using (new FileStream(System.IO.Path.Combine(held, "shoal.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None))
        {
            var (code, output, error) = Launch(["--scene", "Game1", "--frames", "5", "--data-dir", held]);
            Assert.Equal(Launcher.ExitFolderInUse, code);
            Assert.Equal("", output);
            var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains("is in use by another running copy", line);
            Assert.Equal(saved, File.ReadAllBytes(System.IO.Path.Combine(held, "shoal.db")));
        }

        // The refused run and the one after it share the fresh folder, so the refusal must leave
        // nothing there that blocks play.
        var unknown = Launch(["--scene", "Nowhere", "--frames", "5", "--data-dir", fresh]);
        Assert.Equal(Launcher.ExitUsage, unknown.Code);
        Assert.Contains("no scene 'Nowhere'", Assert.Single(unknown.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries)));

        var played = Launch(["--scene", "Game1", "--frames", "5", "--data-dir", fresh]);
        Assert.True(played.Code == Launcher.ExitOk, played.Error);
        Assert.True(File.Exists(System.IO.Path.Combine(fresh, "shoal.db")));
    }

    [WindowFact]
    public void The_golf_scene_draws_its_ground_in_front_of_the_sky()
    {
        using var data = new TempFolder();
        var shot = System.IO.Path.Combine(data.Path, "golf.png");
        var error = new StringWriter();

        var code = Launcher.Run(["--scene", "Main", "--frames", "20", "--screenshot", shot, "--seed", "5", "--data-dir", data.Path], new StringWriter(), error);

        Assert.True(code == Launcher.ExitOk, error.ToString());
        var picture = Raylib.LoadImage(shot);
        try
        {
            // Below the first tee, at the left edge and clear of the buttons, lies solid ground in one colour.
            var ground = Raylib.GetImageColor(picture, 40, 660);
            // All 240 points must equal the reference pixel exactly, so any shading or object in
            // this corner fails the test.
            for (var y = 640; y < 715; y += 5)
            {
                for (var x = 10; x < 90; x += 5)
                    Assert.Equal(ground, Raylib.GetImageColor(picture, x, y));
            }
            // Taken from the same column as the ground, 460 pixels higher. The channel differences
            // are added up, so 20 in each of the three, 60 in all, is still too alike.
            var sky = Raylib.GetImageColor(picture, 40, 200);
            var difference = Math.Abs(ground.R - sky.R) + Math.Abs(ground.G - sky.G) + Math.Abs(ground.B - sky.B);
            Assert.True(difference > 60, $"ground {ground} and sky {sky} look alike");
        }
        finally
        {
            Raylib.UnloadImage(picture);
        }
    }

    [WindowFact]
    public void A_board_in_play_clearing_a_group_every_ten_frames_draws_most_frames_without_allocating()
    {
        var world = new World(new MemoryStore(), seed: 11);
        ShoalGame.Install(world);
        world.LoadSceneNow("Game1");
        world.Step(HeadlessHost.DefaultStep);
        world.CreateObject("Clearing").AddComponent(new GroupClearing { grid = world.Find("Grid")!.GetComponent<Grid>() });
        // Past the opening banners, so the level is in play and its pools have grown.
        HeadlessHost.Run(world, 900);
        world.Time.TargetFrameRate = 0;
        const int warmUp = 60;
        // Holds 241 readings: the first 60 are warm-up, and the 181 after them give 180
        // differences between neighbours.
        var counts = new long[warmUp + 181];
        var drawn = 0;
        // The counter covers the current thread alone, so this measures only what the thread that
        // calls FrameDrawn allocates.
        new DesktopHost(new DesktopHostOptions
        {
            FrameLimit = counts.Length,
            Audio = false,
            FrameDrawn = _ => counts[drawn++] = GC.GetAllocatedBytesForCurrentThread(),
        }).Run(world);

        Assert.Equal(counts.Length, drawn);
        var perFrame = new long[counts.Length - warmUp - 1];
        for (var i = 0; i < perFrame.Length; i++)
            perFrame[i] = counts[warmUp + i + 1] - counts[warmUp + i];
        // After sorting, index 135 of 180 must be 0, so at least 136 frames allocated nothing and
        // at most 44 did. With a clear every tenth frame, about 18 of the frames carry one.
        Array.Sort(perFrame);
        // A clear makes the new score's text; the frames between, with their bursts and glides, allocate nothing.
        Assert.True(perFrame[perFrame.Length * 3 / 4] == 0, $"bytes per frame, sorted: {string.Join(' ', perFrame)}");
    }

    private static (int Code, string Output, string Error) Launch(string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = Launcher.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }

    /// <summary>Clears a random fish's group every ten frames, as quick play does, bursts and score texts included.</summary>
    private sealed class GroupClearing : Component
    {
        public Grid? grid;

        private int _frame;

        protected override void Update()
        {
            // The counter is raised last in the condition, so frames without a grid or items do
            // not count; of those that do, the 10th, 20th, 30th and so on clear a group.
            if (grid is null || grid.items.Length == 0 || ++_frame % 10 != 0)
                return;
            grid.DoAutoClear(grid.items[World.Random.Range(0, grid.items.Length)]);
        }
    }
}
