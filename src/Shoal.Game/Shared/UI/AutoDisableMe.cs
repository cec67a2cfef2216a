using Shoal.Engine.Scenes;

namespace Shoal.Game.Shared.UI;

/// <summary>Hides its object <see cref="_time"/> seconds after each time it is shown.</summary>
public sealed class AutoDisableMe : Component
{
    public float _time;

    protected override void OnEnable() => Invoke(AutoDisableMeFunc, _time);

    public void AutoDisableMeFunc() => GameObject.SetActive(false);
}
