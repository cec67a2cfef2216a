using Shoal.Engine.Scenes;

namespace Shoal.Game.Shared.UI;

/// <summary>Keeps its object when another scene loads.</summary>
public sealed class DontDestroy : Component
{
    protected override void Start() => World.DontDestroyOnLoad(GameObject);
}
