/*
 * Checks the preview that outlines the group under the pointer: its count and worth, when it stays
 * away, how it looks while taps rest and where its badge sits. Most tests paint the board, build a
 * group of known size with MakeGroup, point at it and step a frame before reading the preview. The
 * last theory skips the badge and compares GroupFinder with the board's own GatherGroup on random
 * boards.
 */
using System.Numerics;
using Shoal.Engine.UI;
using Shoal.Game.Puzzle.Board;

namespace Shoal.Game.Tests.Play;

public sealed class GroupPreviewTests
{
    private static (GroupPreview Preview, Label Label) PreviewOf(PuzzlePlay play)
    {
        var preview = play.World.Find("GroupPreview")!.GetComponent<GroupPreview>()!;
        return (preview, preview.label!);
    }

    [Fact]
    public void Resting_on_a_fish_outlines_the_group_a_tap_would_clear_and_changes_nothing()
    {
        var play = new PuzzlePlay();
        play.PaintApart();
        // Six fish reach the rate of 50 each, which gives the 300 below, and the line about the
        // next tier is hidden.
        play.MakeGroup(play.At(0, 2), 6);
        // Copied before pointing, so the comparison afterwards shows that no fish changed kind.
        var kinds = play.Grid.items.Select(t => t.GetTileType()).ToArray();
        var (preview, label) = PreviewOf(play);

        play.PointAt(play.At(0, 2));
        play.Step();

        Assert.Equal(6, preview.ShownCount);
        Assert.True(preview.badge!.GameObject.ActiveSelf);
        Assert.Equal("6 fish  +300", label.Text);
        Assert.False(preview.nextTier!.GameObject.ActiveSelf);
        Assert.Equal(kinds, play.Grid.items.Select(t => t.GetTileType()));
        Assert.Empty(play.Grid.choiceList);
        Assert.All(play.Grid.items, t => Assert.False(t.isMove));
    }

    [Fact]
    public void Nothing_is_outlined_while_the_level_is_paused_or_in_drag_mode()
    {
        var play = new PuzzlePlay();
        var (preview, _) = PreviewOf(play);
        play.PointAt(play.At(0, 2));
        play.Levels._paused = true;
        play.Step();
        Assert.Equal(0, preview.ShownCount);
        Assert.False(preview.badge!.GameObject.ActiveSelf);

        // Drag mode comes with the scene, so it takes a second play; this one is not paused, which
        // leaves the mode as the reason for the empty preview.
        var drag = new PuzzlePlay("Game2");
        drag.PointAt(drag.At(0, 2));
        drag.Step();
        Assert.Equal(0, PreviewOf(drag).Preview.ShownCount);
    }

    [Fact]
    public void While_taps_rest_after_a_clear_the_preview_is_dimmed_and_shows_the_wait_filling()
    {
        // Taps made during the rest are not kept here, so the refused tap leaves the preview as it was.
        var play = new PuzzlePlay(prepare: s => s.SetString(Shoal.Game.Shared.Progress.StoreKeys.QuickTapOnOff, "off"));
        play.PaintApart();
        var (preview, _) = PreviewOf(play);
        var bar = preview.restBar!;
        // This tap clears a single fish for 10 points and starts the rest that the preview has to
        // show.
        play.Tap(play.At(0, 2));
        var group = play.MakeGroup(play.At(3, 2), 3);

        play.PointAt(group[0]);
        play.Run(0.4f);
        Assert.Equal(3, preview.ShownCount);
        Assert.True(preview.badge!.Alpha < 1f);
        Assert.True(bar.GameObject.ActiveSelf);
        // After 0.4 seconds the bar is 30 to 50 percent full, which fits a rest of about one
        // second.
        Assert.InRange(bar.Size.X, 0.3f * preview.restBarWidth, 0.5f * preview.restBarWidth);

        // The resting tap is still refused; once the bar is full the preview is whole again and taps are taken.
        play.Input.PressButton();
        play.Input.ReleaseButton();
        play.Step();
        // Still the 10 points of the first tap, so the tap during the rest scored nothing.
        Assert.Equal(10, play.Score);
        play.Run(0.6f);
        Assert.Equal(3, preview.ShownCount);
        Assert.Equal(1f, preview.badge.Alpha);
        Assert.False(bar.GameObject.ActiveSelf);
        play.Tap(group[0]);
        // The group of three adds 3 * 20 to the earlier 10.
        Assert.Equal(70, play.Score);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(640, 720)]
    [InlineData(1280, 400)]
    [InlineData(640, 480)]
    [InlineData(1920, 1080)]
    public void The_badge_sits_beside_its_group_on_screen_and_off_its_fish(int width, int height)
    {
        // Groups at the top, one row below it and lower down, in lines that sit high and low.
        foreach (var (line, slot) in new[] { (0, 0), (0, 2), (0, 5), (2, 3), (34, 1), (0, 4), (1, 4), (35, 5), (1, 3), (2, 5) })
        {
            // A new play for each place keeps the pointer, the group and the badge of the last one
            // out of the measurement.
            var play = new PuzzlePlay();
            play.World.Screen.Width = width;
            play.World.Screen.Height = height;
            play.PaintApart();
            // Four fish are two short of the six that earn 50 each, which the next-tier text below
            // must say.
            var group = play.MakeGroup(play.At(line, slot), 4);
            var (preview, _) = PreviewOf(play);

            play.PointAt(group[0]);
            play.Step();

            var badge = preview.badge!.ScreenRect;
            // The whole badge has to lie inside the window, with 0.01 pixels allowed for rounding.
            Assert.InRange(badge.X, 0f, width - badge.Width + 0.01f);
            Assert.InRange(badge.Y, 0f, height - badge.Height + 0.01f);
            var centres = group.Select(play.ScreenPoint).ToList();
            Assert.All(centres, c => Assert.False(badge.Contains(c), $"the badge covers the fish at {c}"));
            var nearest = centres.Min(c => Distance(badge, c));
            // The nearest fish of the group decides. In a window 720 high the limit is 0.12 * 720
            // + 20 = 106.4 pixels.
            Assert.InRange(nearest, 0f, 0.12f * height + 20f);
            // The fish above a group drop into its place: the badge leaves them, and the top row, in sight.
            var cell = Vector2.Distance(play.ScreenPoint(play.At(line, 0)), play.ScreenPoint(play.At(line, 1)));
            var top = centres.Min(c => c.Y);
            // Keeps fish that face the camera and lie more than 0.6 of a slot above the group's
            // highest one. The margin leaves out neighbours at nearly the same height, which the
            // badge may cover.
            var above = play.Grid.items
                .Where(t => !group.Contains(t) && TileFootprint.FacesCamera(play.Camera, t.Transform))
                .Select(play.ScreenPoint)
                .Where(c => c.Y < top - 0.6f * cell);
            Assert.All(above, c => Assert.False(badge.Contains(c), $"the badge over ({line}, {slot}) covers the fish above it at {c}"));
            var pause = play.World.Find("PauseButton")!.GetComponent<Button>()!.ScreenRect;
            Assert.False(Overlap(badge, pause), $"the badge over ({line}, {slot}) hides the pause button");
            Assert.Equal("2 more for 50 each", preview.nextTier!.Text);
            Assert.True(preview.nextTier.GameObject.ActiveSelf);
        }
    }

    // Every visible fish, many boards: what the preview outlines is what a tap clears.
    [Theory]
    [InlineData("Game1")]
    [InlineData("Game3")]
    public void The_preview_finds_exactly_the_group_a_tap_clears(string scene)
    {
        var play = new PuzzlePlay(scene);
        // The fixed seed gives the same boards on every run, so a failure can be repeated from its
        // message.
        var random = new Random(11);
        var finder = new GroupFinder();
        var checkedFish = 0;
        for (var board = 0; board < 24; board++)
        {
            // Runs from 2 to 6 kinds and starts over: board 4 has 6, board 5 has 2 again. Fewer
            // kinds make larger groups.
            var kinds = 2 + board % 5;
            foreach (var tile in play.Grid.items)
                tile.SetTileType(random.Next(kinds));
            foreach (var tile in play.Grid.items)
            {
                play.Input.MovePointer(play.ScreenPoint(tile));
                // A step of zero time lets the world take in the pointer without moving the game
                // on.
                play.World.Step(0f);
                // A fish that is not the one found at its own screen point, such as one on the far
                // side of the tube, cannot be tapped there and is left out.
                if (play.Grid.TileUnderPointer() != tile)
                    continue;
                checkedFish++;
                var previewed = finder.Find(play.Grid, tile).ToHashSet();
                // Gathers the group into choiceList without clearing the fish, so the board stays
                // whole for the next one. The list is copied and emptied, or the next group would
                // include this one.
                play.Grid.GatherGroup(tile);
                var cleared = play.Grid.choiceList.ToHashSet();
                play.Grid.choiceList.Clear();
                Assert.True(previewed.SetEquals(cleared), $"board {board}, line {tile.lineScript!.idx} slot {tile.idx}");
            }
        }
        // More than 960 fish must have been compared, so the skips above cannot leave the test
        // with little to check.
        Assert.True(checkedFish > 24 * 40);
    }

    /// <summary>
    /// Rectangles that merely share an edge do not overlap, because the comparisons are strict.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>
    /// Zero for a point inside the rectangle, otherwise the straight line to its nearest edge or
    /// corner. A point 3 pixels right of and 4 below the bottom right corner is 5 away.
    /// </summary>
    private static float Distance(UiRect rect, Vector2 point)
    {
        var dx = Math.Max(Math.Max(rect.X - point.X, 0f), point.X - (rect.X + rect.Width));
        var dy = Math.Max(Math.Max(rect.Y - point.Y, 0f), point.Y - (rect.Y + rect.Height));
        return MathF.Sqrt(dx * dx + dy * dy);
    }
}
