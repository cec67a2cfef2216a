using Shoal.Engine.Scenes;

namespace Shoal.Game.Shared.UI;

/// <summary>Ends its object <see cref="delayTime"/> seconds after start-up: back to its pool when it came from one, else destroyed.</summary>
public sealed class DelayDestroy : Component
{
    public float delayTime = 2.0f;

    protected override void Start()
    {
        if (GameObject.SpawnedFrom is not null)
            World.Pool.Release(GameObject, delayTime);
        else
            Destroy(GameObject, delayTime);
    }
}
