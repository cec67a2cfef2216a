using Shoal.Engine.Input;
using Shoal.Engine.Scenes;

namespace Shoal.Game.Puzzle.Flow;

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
        // Letters typed into a text field are text, not jumps.
        if (Input.IsKeyboardCaptured)
            return;
        // By index: walking the read-only list with foreach would box its enumerator every frame.
        for (var i = 0; i < Jumps.Count; i++)
        {
            var (key, scene) = Jumps[i];
            if (!Input.GetKeyDown(key))
                continue;
            // A level reached this way opens with the same banners and pause as one chosen in the menu.
            FreshSceneLoader.Load(World, scene);
            return;
        }
    }
}
