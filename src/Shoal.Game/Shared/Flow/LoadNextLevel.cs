using Shoal.Engine.Scenes;

namespace Shoal.Game.Shared.Flow;

/// <summary>The splash scene's only job: move on to the main menu one second after it starts.</summary>
public sealed class LoadNextLevel : Component
{
    public const string NextScene = SceneNames.MainMenu;
    public const float DelaySeconds = 1f;

    protected override void Start()
    {
        World.Log.Debug("dddddd");
        Invoke(LoadlevelNext, DelaySeconds);
    }

    public void LoadlevelNext() => World.Scenes.Load(NextScene);
}
