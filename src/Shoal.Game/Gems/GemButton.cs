using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.Progress;

namespace Shoal.Game.Gems;

/// <summary>
/// Binds an on-screen control to one gem of the power-ups, and greys it out while a press would be
/// refused: no gem left, or the level's banners still running.
/// </summary>
public sealed class GemButton : Component
{
    public FetchAllFishesConversion? gems;
    public Button? button;
    public bool isRuby;

    private Action? _spend;

    protected override void OnEnable()
    {
        if (button is null || gems is null)
            return;
        _spend ??= isRuby ? gems.Ruby : gems.Diamond;
        button.Clicked += _spend;
    }

    protected override void OnDisable()
    {
        if (button is not null && _spend is not null)
            button.Clicked -= _spend;
    }

    protected override void Update()
    {
        if (button is null || gems is null)
            return;
        var held = isRuby ? gems.rubyValue : gems.diamondValue;
        button.Interactable = held > 0 && LevelManager._gameStateZumbra != LevelManager.GameStateZumbra.NOTIFICATION;
    }
}
