/*
 * Checks that the golf scene draws one of its colour themes at random and applies it to every
 * part. Load builds a world from a seed with all the parts the generator paints, steps it once so
 * the theme is applied, and returns the generator with its tiles. The tests look up the drawn
 * theme through the generator's rand index, so they don't depend on which theme a seed happens to
 * give.
 */
using Shoal.Engine.Drawing;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Engine.Storage;
using Shoal.Game.Golf;

namespace Shoal.Game.Tests.Golf;

public sealed class BackgroundGeneratorTests
{
    /// <summary>
    /// Makes a theme that can be told from the others by its picture and colours.
    /// </summary>
    private static BackgroundType Theme(int i)
    {
        // Red follows the theme and green the part: C(2) of theme 3 is 0.3, 0.2, 0.5, 0.9. A
        // colour put on the wrong part, or taken from another theme, therefore fails the
        // comparison.
        Color C(int k) => new(i * 0.1f, k * 0.1f, 0.5f, 0.9f);
        return new BackgroundType($"theme {i}", new Sprite($"picture {i}", new PixelImage(2, 2)), C(1), C(2), C(3), C(4), C(5), C(6), C(7));
    }

    private static (BackgroundGenerator Generator, SpriteRenderer[] Tiles, SpriteRenderer[] Bottoms) Load(int seed, params BackgroundType[] themes)
    {
        var world = new World(new MemoryStore(), seed: seed);
        SpriteRenderer Sprite(string name) => world.CreateObject(name).AddComponent<SpriteRenderer>();
        var tiles = new[] { Sprite("Empty0"), Sprite("Empty1"), Sprite("Empty2") };
        var bottoms = new[] { Sprite("Bottom0"), Sprite("Bottom1"), Sprite("Bottom2") };
        var generator = world.CreateObject("Backgrounds").AddComponent(new BackgroundGenerator
        {
            emptyBackground0 = tiles[0], emptyBackground1 = tiles[1], emptyBackground2 = tiles[2],
            bottomBackGround0 = bottoms[0], bottomBackGround1 = bottoms[1], bottomBackGround2 = bottoms[2],
            ground = new Material(),
            skybox = new Material(),
            player = Sprite("Ball"),
            trailRender = world.CreateObject("Trail").AddComponent<TrailRenderer>(),
            fallingEffect = world.CreateObject("Falling").AddComponent<ParticleSystem>(),
            backgr = themes,
        });
        // The generator does its work in this first frame; before it the parts still have their
        // starting look.
        world.Step(1f / 60f);
        return (generator, tiles, bottoms);
    }

    [Fact]
    public void The_drawn_theme_colours_every_part_of_the_scene()
    {
        var themes = Enumerable.Range(0, 4).Select(Theme).ToArray();
        var (generator, tiles, bottoms) = Load(seed: 7, themes);
        var t = themes[generator.rand];

        // The picture is shared by reference, so all three tiles must hold the theme's own sprite.
        Assert.All(tiles, tile => Assert.Same(t.backgroundImage, tile.Sprite));
        Assert.All(bottoms, bottom => Assert.Equal(t.backgroundColor, bottom.Color));
        Assert.Equal(t.groundColor, generator.ground!.Color);
        Assert.Equal(t.skyColor, generator.skybox!.GetColor("_Color"));
        Assert.Equal(t.skyColor2, generator.skybox.GetColor(BackgroundGenerator.SecondSkyColor));
        Assert.Equal(t.effectFallingColor, generator.fallingEffect!.StartColor);
        Assert.Equal(t.ballColor, generator.player!.Color);
        Assert.Equal(t.trailColor, generator.trailRender!.StartColor);
        // The trail keeps its colour along its length and fades out, so only the alpha differs at
        // the end.
        Assert.Equal(t.trailColor.WithAlpha(0f), generator.trailRender.EndColor);
    }

    [Fact]
    public void Each_load_draws_a_theme_and_every_theme_comes_up()
    {
        var themes = Enumerable.Range(0, 4).Select(Theme).ToArray();
        // Each seed gets a world of its own. The seeds are fixed, so the 40 draws come out the
        // same on each run and the check for all four themes cannot fail by chance.
        var drawn = Enumerable.Range(0, 40).Select(seed => Load(seed, themes).Generator.rand).ToList();

        Assert.All(drawn, i => Assert.InRange(i, 0, 3));
        Assert.Equal(4, drawn.Distinct().Count());
        // With a single theme the index must be 0 whatever the seed; the 5 only picks its colours.
        Assert.All(Enumerable.Range(0, 10), seed => Assert.Equal(0, Load(seed, Theme(5)).Generator.rand));
    }

    [Fact]
    public void No_themes_leave_the_scene_as_it_was()
    {
        // With no themes passed, the params array is empty and not null, so there is nothing to
        // draw from.
        var (generator, tiles, _) = Load(seed: 1);

        Assert.All(tiles, tile => Assert.Null(tile.Sprite));
        // White is the colour a new material starts with, so the ground was not painted.
        Assert.Equal(Color.White, generator.ground!.Color);
    }
}
