/*
 * Listens for scene loads while enabled and builds an object with a dispatcher, a standalone and a
 * touch input module when the world holds no dispatcher.
 */
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;

namespace Shoal.Game.Shared.UI;

/// <summary>Makes sure every loaded scene has an input dispatcher, so that its buttons work.</summary>
public sealed class EventSystemChecker : Component
{
    protected override void OnEnable() => World.Scenes.SceneLoaded += OnSceneLoaded;

    protected override void OnDisable() => World.Scenes.SceneLoaded -= OnSceneLoaded;

    private void OnSceneLoaded(string sceneName)
    {
        // Without this check each load would add one more dispatcher beside the one already there.
        if (World.FindObjectOfType<InputDispatcher>() is not null)
            return;
        var eventSystem = World.CreateObject("EventSystem");
        eventSystem.AddComponent<InputDispatcher>();
        eventSystem.AddComponent(new StandaloneInputModule { ForceModuleActive = true });
        eventSystem.AddComponent<TouchInputModule>();
    }
}
