using Shoal.Engine.Scenes;
using Shoal.Game.Puzzle.Panels;
using Shoal.Game.Shared.UI;

namespace Shoal.Game.Puzzle.Flow;

/// <summary>
/// Loads a scene without the puzzle interface kept from the scene being left: its banner queue,
/// pause and music belong to that scene, so the next one builds its own. The scene keys, the golf
/// card and every way back to the menu leave this way.
/// </summary>
public static class FreshSceneLoader
{
    public static void Load(World world, string scene)
    {
        if (world.Find(ShowPanels.ControllerMainMenu) is { } controller)
            world.Destroy(controller);
        if (world.Find(PanelsLayer.ObjectName) is { } ui)
            world.Destroy(ui);
        world.Scenes.Load(scene);
    }
}
