using Shoal.Engine.Scenes;
using Shoal.Game.Scenes;

namespace Shoal.Game;

/// <summary>Puts the game into a world: its templates and its scene list.</summary>
public static class ShoalGame
{
    public const string DefaultScene = "Game1";

    public static void Install(World world)
    {
        var art = new ArtCatalog();
        var sounds = new SoundCatalog();
        var effects = new EffectTemplates(world.Templates, art);
        TileTemplates.RegisterAll(world.Templates, art, effects);
        var puzzle = new PuzzleSceneBuilder(art, sounds, effects);
        world.Scenes.Add("Game1", w => puzzle.Build(w, isTube: true, isAuto: true));
        world.Scenes.Add("Game2", w => puzzle.Build(w, isTube: true, isAuto: false));
    }
}
