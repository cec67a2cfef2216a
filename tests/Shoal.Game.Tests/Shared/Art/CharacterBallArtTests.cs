using System.Numerics;
using Shoal.Game.Golf;
using Shoal.Game.Shared.Art.Characters;
using static Shoal.Game.Tests.Shared.Art.PictureProbe;

namespace Shoal.Game.Tests.Shared.Art;

public sealed class CharacterBallArtTests
{
    private const int ScreenHeight = 720;

    // The ball picture's width in pixels on a 1280 x 720 window, as the golf scene draws it.
    private static int DrawnSize()
    {
        var run = new GameRun("Main");
        var look = run.World.Find("Ball")!.GetComponent<BallCharacterLook>()!.ball!;
        var camera = run.World.MainCamera!;
        return (int)MathF.Round(look.Size.X * ScreenHeight / (2f * camera.OrthographicSize));
    }

    [Fact]
    public void Every_two_characters_differ_in_body_colour_and_in_outline_at_the_size_the_ball_is_drawn()
    {
        var size = DrawnSize();
        Assert.InRange(size, 28, 80);
        var centre = new Vector2(size / 2f);
        var body = size / 2f * CharacterBallArt.BodyShare;
        var pictures = CharacterLooks.All.Select(look => CharacterBallArt.Create(look, size)).ToArray();
        var colours = pictures.Select(p => MeanColour(p, centre, body * 0.8f)).ToArray();
        var masks = pictures.Select(p => Mask(p)).ToArray();
        var bodyArea = MathF.PI * body * body;

        for (var a = 0; a < pictures.Length; a++)
        {
            for (var b = a + 1; b < pictures.Length; b++)
            {
                var names = $"{CharacterLooks.All[a].Name} and {CharacterLooks.All[b].Name}";
                var colour = PerceivedDifference(colours[a], colours[b]);
                Assert.True(colour >= 20f, $"{names}: bodies only {colour:F0} apart in colour");
                // Their outlines differ by a good share of the body, so the shape alone tells them apart.
                var differing = masks[a].Zip(masks[b]).Count(m => m.First != m.Second);
                Assert.True(differing >= 0.12f * bodyArea, $"{names}: outlines differ in only {differing} pixels");
            }
        }
    }

    [Fact]
    public void Each_picture_holds_its_whole_character_and_the_body_its_share()
    {
        foreach (var look in CharacterLooks.All)
        {
            var picture = CharacterBallArt.Create(look);
            Assert.True(EmptyBorder(picture) >= 1, $"{look.Name} touches the picture's edge");
            // Nothing hangs below the body, so its lowest pixel is one body radius (and the edge) under the middle.
            var middle = picture.Width / 2;
            var lowest = Enumerable.Range(0, picture.Height).Last(y => Alpha(picture, middle, y) >= 128);
            Assert.InRange((lowest + 1 - middle) / (float)middle, CharacterBallArt.BodyShare, CharacterBallArt.BodyShare + 0.08f);
        }
    }
}
