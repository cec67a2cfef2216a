using Shoal.Engine.UI;
using Shoal.Game.Board;

namespace Shoal.Game.Tests.Play;

[Collection(SharedStateCollection.Name)]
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
        play.MakeGroup(play.At(0, 2), 6);
        var kinds = play.Grid.items.Select(t => t.GetTileType()).ToArray();
        var (preview, label) = PreviewOf(play);

        play.PointAt(play.At(0, 2));
        play.Step();

        Assert.Equal(6, preview.ShownCount);
        Assert.True(preview.badge!.GameObject.ActiveSelf);
        Assert.Equal("6 fish  +300", label.Text);
        Assert.Equal(kinds, play.Grid.items.Select(t => t.GetTileType()));
        Assert.Empty(play.Grid.choiceList);
        Assert.All(play.Grid.items, t => Assert.False(t.isMove));
    }

    [Fact]
    public void Nothing_is_outlined_while_taps_would_be_refused_or_in_drag_mode()
    {
        var play = new PuzzlePlay();
        var (preview, label) = PreviewOf(play);
        play.PointAt(play.At(0, 2));
        play.Levels._paused = true;
        play.Step();
        Assert.Equal(0, preview.ShownCount);
        Assert.False(preview.badge!.GameObject.ActiveSelf);

        play.Levels._paused = false;
        play.Tap(play.At(0, 2));
        play.Step();
        Assert.Equal(0, preview.ShownCount);

        var drag = new PuzzlePlay("Game2");
        drag.PointAt(drag.At(0, 2));
        drag.Step();
        Assert.Equal(0, PreviewOf(drag).Preview.ShownCount);
    }
}
