using Shoal.Engine.Scenes;

namespace Shoal.Game.UI;

/// <summary>Destroys its object <see cref="delayTime"/> seconds after start-up.</summary>
public sealed class DelayDestroy : Component
{
    public float delayTime = 2.0f;

    protected override void Start() => Destroy(GameObject, delayTime);
}
