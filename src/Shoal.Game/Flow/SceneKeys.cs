using Shoal.Engine.Input;
using Shoal.Engine.Scenes;
using Shoal.Game.UI;

namespace Shoal.Game.Flow;

/// <summary>
/// Q, W, E and R jump straight to the four puzzle scenes, from the menu or from a level. A press loads
/// its scene once, however long it is held.
/// </summary>
public sealed class SceneKeys : Component
{
    public static readonly IReadOnlyList<(Key Key, string Scene)> Jumps =
        [(Key.Q, "Game1"), (Key.W, "Game2"), (Key.E, "Game3"), (Key.R, "Game4")];

    protected override void Update()
    {
        foreach (var (key, scene) in Jumps)
        {
            if (!Input.GetKeyDown(key))
                continue;
            Jump(scene);
            return;
        }
    }

    // The kept "UI" carries the banner queue and the pause of the scene being left; a level reached
    // this way builds its own, so it opens with the same banners and pause as one chosen in the menu.
    private void Jump(string scene)
    {
        if (Find(ShowPanels.ControllerMainMenu) is { } controller)
            Destroy(controller);
        if (Find(Scenes.PanelsBuilder.ObjectName) is { } ui)
            Destroy(ui);
        World.Scenes.Load(scene);
    }
}
