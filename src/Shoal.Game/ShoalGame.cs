using Shoal.Engine.Scenes;
using Shoal.Game.Scenes;

namespace Shoal.Game;

/// <summary>Puts the game into a world: its templates and its scene list.</summary>
public static class ShoalGame
{
    public const string DefaultScene = "Game1";

    /// <summary>Kinds of fish on a board: with fewer, random taps win level 1 as often as good play does.</summary>
    public const int KindsPerTemplate = 7;

    public static void Install(World world) => Install(world, KindsPerTemplate);

    /// <summary>Installs the game with another number of fish kinds per board, for measuring balance.</summary>
    public static void Install(World world, int kindsPerTemplate)
    {
        var art = new ArtCatalog(kindsPerTemplate);
        var sounds = new SoundCatalog();
        var effects = new EffectTemplates(world.Templates, art);
        TileTemplates.RegisterAll(world.Templates, art, effects);
        var puzzle = new PuzzleSceneBuilder(art, sounds, effects);
        world.Scenes.Add("Game1", w => puzzle.Build(w, isTube: true, isAuto: true));
        world.Scenes.Add("Game2", w => puzzle.Build(w, isTube: true, isAuto: false));
    }
}
