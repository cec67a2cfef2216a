/*
 * Exercises a single tile on a live board: its kind and colours, its highlight, the effects it
 * leaves when cleared, and its glides. The tile is taken from a fixture so that its renderers,
 * templates and grid are already connected. Calls that act at once are checked directly, while
 * glides need Run to pass their wait.
 */
using System.Numerics;
using Shoal.Engine.Rendering;
using Shoal.Game.Puzzle.Board;

namespace Shoal.Game.Tests.Puzzle.Board;

public class TileTests
{
    [Fact]
    public void Colour_table_and_kind_four_shows_its_picture_on_yellow()
    {
        var board = new BoardFixture();
        var tile = board.At(0, 0);
        tile.SetTileType(4);

        Assert.Equal(4, tile.GetTileType());
        Assert.Same(board.Sprites[4], tile.shapeRenderer!.Sprite);
        Assert.Equal(new Color(1f, 0.9215686f, 0.0156863f, 1f).R, tile.tileRenderer!.Material.Color.R);
        Assert.Equal(0.9215686f, tile.tileRenderer.Material.Color.G, 5);
        Assert.Equal(0.0156863f, tile.tileRenderer.Material.Color.B, 5);
        // Nine colours indexed by kind, so kind 4 takes the fifth entry, the yellow checked above.
        Assert.Equal(
            [new(1, 0, 0), new(0, 1, 0), new(0, 0, 1), new(1, 1, 1), new(1, 235 / 255f, 4 / 255f), new(0, 1, 1), new(1, 0, 1), new(0.5f, 0.5f, 0.5f), new Color(0, 0, 0)],
            TileColors.CreateDefaultTable());
    }

    [Fact]
    public void Highlight_starts_hidden_and_follows_choice()
    {
        var tile = new BoardFixture().At(2, 2);
        Assert.False(tile.choiceRenderer!.Enabled);
        tile.SetChoice();
        Assert.True(tile.choiceRenderer.Enabled);
        tile.UnSetChoice();
        Assert.False(tile.choiceRenderer.Enabled);
        tile.tileRenderer!.Material.Color = Color.Black;
        tile.ResetColor();
        Assert.Equal(Color.White, tile.tileRenderer.Material.Color);
    }

    [Theory]
    [InlineData(0, null)]
    [InlineData(10, "Text10")]
    [InlineData(20, "Text20")]
    [InlineData(50, "Text50")]
    [InlineData(100, "Text100")]
    [InlineData(30, null)]
    public void A_cleared_tile_leaves_the_burst_and_the_text_of_its_points(int pointsPerFish, string? text)
    {
        var board = new BoardFixture();
        // The tile reads its points from the grid, so setting them here stands for a whole scored
        // group. Values without a text of their own, such as 0 and 30, leave only the burst.
        board.Grid.tilesCountToGetScoreFlash = pointsPerFish;
        var tile = board.At(10, 3);
        // Taken before the move, because the effects must appear where the tile was and not at its
        // waiting place.
        var where = tile.Transform.Position;

        tile.MoveTo(7);

        var effect = Assert.Single(board.World.Objects, o => o.Name == "Effect");
        Assert.True(Vector3.Distance(where, effect.Transform.Position) < 1e-4f);
        Assert.Equal(Quaternion.Identity, effect.Transform.Rotation);
        var texts = board.World.Objects.Where(o => o.Name.StartsWith("Text", StringComparison.Ordinal)).ToList();
        Assert.Equal(text is null ? [] : [text], texts.Select(o => o.Name));
        if (text is not null)
        {
            var rotation = texts[0].Transform.Rotation;
            // The turn is 90 radians about X, which comes to about 116.6 degrees after whole turns
            // are taken off. The next check tells it apart from a quarter turn.
            Assert.True(MathF.Abs(Quaternion.Dot(rotation, Quaternion.CreateFromAxisAngle(Vector3.UnitX, 90f))) > 0.9999f);
            Assert.False(MathF.Abs(Quaternion.Dot(rotation, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f))) > 0.99f);
            Assert.True(Vector3.Distance(where, texts[0].Transform.Position) < 1e-4f);
        }
        Assert.Equal(new Vector3(0f, 0f, 7 * 0.96f), tile.Transform.LocalPosition);
    }

    [Fact]
    public void Two_pending_glides_each_end_towards_their_own_slot_and_the_first_shows_the_tile()
    {
        var board = new BoardFixture();
        var tile = board.At(0, 0);
        tile.isMove = true;
        tile.TweenMove(tile.Transform, new Vector3(0f, 0f, 7f), new Vector3(0f, 0f, 1f));
        board.Run(0.25f);
        tile.isMove = true;
        tile.TweenMove(tile.Transform, new Vector3(0f, 0f, 8f), new Vector3(0f, 0f, 2f));

        // Now 0.55 seconds have passed since the first call but only 0.3 since the second, so it
        // is the first glide that shows the tile and ends its moving state.
        board.Run(0.3f);
        Assert.False(tile.isMove);
        Assert.True(tile.tileRenderer!.Enabled);
        board.Run(1f);
        // The later glide has the last word on where the tile rests.
        Assert.Equal(2f, tile.Transform.LocalPosition.Z, 3);
    }
}
