/*
 * Checks that the character scene shares its scenery with the golf scene and that the characters
 * appear to stand on the hill. The test opens the scene with a seed, reads the theme the generator
 * picked and compares the ground, hills and sky with it. It then casts a ray through the feet of
 * the characters in view to the hill's plane and compares that point with the outline from Crest.
 */
using System.Numerics;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Game.Golf;
using Shoal.Game.Scenes;

namespace Shoal.Game.Tests.Characters;

public sealed class CharactersBackdropTests
{
    // The hill's surface height at x, from its outline (the surface points come first, left to right).
    private static float Crest(GameObject hill, float x)
    {
        // The last two vertices are dropped because they are not part of the surface line.
        var points = hill.GetComponent<MeshRenderer>()!.Mesh!.Vertices;
        var surface = points.Take(points.Length - 2).Select(p => hill.Transform.TransformPoint(p)).ToArray();
        for (var i = 1; i < surface.Length; i++)
        {
            // Blends between the two neighbouring points: with (0, 1) and (2, 3), x = 0.5 gives a
            // height of 1.5.
            if (x <= surface[i].X)
                return float.Lerp(surface[i - 1].Y, surface[i].Y, (x - surface[i - 1].X) / (surface[i].X - surface[i - 1].X));
        }
        // Beyond the right end there is no hill, and a height below everything makes the caller's
        // comparison fail there.
        return float.NegativeInfinity;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_carousel_stands_on_a_hill_of_golfs_ground_under_golfs_sky_in_the_theme_golf_uses(int seed)
    {
        var run = new GameRun(CharactersSceneBuilder.SceneName, seed: seed);
        run.Run(0.5f);
        var generator = run.World.Find("Backdrop")!.GetComponent<BackgroundGenerator>()!;
        var theme = generator.backgr[generator.rand];
        var hill = run.World.Find("Hill")!;
        var camera = run.World.MainCamera!;
        Assert.Equal(theme.groundColor, hill.GetComponent<MeshRenderer>()!.Material.Color);
        Assert.Same(theme.backgroundImage, run.World.Find("Hills")!.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.Equal(theme.skyColor2, camera.BackgroundColor);
        Assert.Equal("golf-sky", camera.Background!.Name);

        // Behind every character's feet on screen lies the hill, not the sky.
        var seen = 0;
        foreach (var character in run.World.FindObjectOfType<CharacterScroller>()!.listCharacter)
        {
            var mesh = character.GetComponent<MeshRenderer>()!.Mesh!;
            // The lowest vertex in world space stands for the feet.
            var feet = mesh.Vertices.Select(v => character.Transform.TransformPoint(v)).MinBy(p => p.Y);
            var onScreen = camera.WorldToScreenPoint(feet);
            if (onScreen.X < 0f || onScreen.X > run.World.Screen.Width)
                continue;
            seen++;
            var ray = camera.ScreenPointToRay(new Vector2(onScreen.X, onScreen.Y));
            // The distance along the ray is chosen so that the point has the hill's depth, which
            // makes its height comparable with the outline.
            var behind = ray.GetPoint((hill.Transform.Position.Z - ray.Origin.Z) / ray.Direction.Z);
            Assert.True(behind.Y < Crest(hill, behind.X), $"{character.Name} stands in the sky");
        }
        // Characters off the screen are skipped, so this keeps the loop from passing with too few
        // of them checked.
        Assert.True(seen >= 3);

        // Painted once: golf's course draws from the very same looks.
        run.World.Scenes.Load(GolfSceneBuilder.SceneName);
        run.Step(2);
        // Compares by reference: equal but newly painted looks would fail.
        Assert.Same(generator.backgr, run.World.FindObjectOfType<BackgroundGenerator>()!.backgr);
    }
}
