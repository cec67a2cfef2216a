using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.Puzzle.Levels;

namespace Shoal.Game.Puzzle.Gems;

/// <summary>
/// Binds an on-screen control to one gem of the power-ups, and greys it out while a press would be
/// refused: no gem left, or the level's banners still running. With no gem left it also looks spent,
/// a grey stone on a grey badge, faded, so a press that does nothing is never a surprise.
/// </summary>
public sealed class GemButton : Component
{
    public const float SpentAlpha = 0.55f;
    public static readonly Color SpentBadgeColor = new(0.45f, 0.47f, 0.5f);

    public FetchAllFishesConversion? gems;
    public Button? button;
    public bool isRuby;

    /// <summary>The stone's picture, swapped for <see cref="spentStone"/> while no gem is left.</summary>
    public Image? stone;
    public Sprite? spentStone;

    /// <summary>The disc behind the count, grey while no gem is left.</summary>
    public Image? badge;

    private Action? _spend;
    private Sprite? _stoneSprite;
    private Color _badgeColor;
    private bool? _shownSpent;

    /// <summary>True while no gem of this kind is left.</summary>
    public bool IsSpent => Held <= 0;

    private int Held => gems is null ? 0 : isRuby ? gems.rubyValue : gems.diamondValue;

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

    // The builder adds the stone and the badge after this component, so their normal look is taken here.
    protected override void Start()
    {
        _stoneSprite = stone?.Sprite;
        _badgeColor = badge?.Color ?? Color.White;
    }

    protected override void Update()
    {
        if (button is null || gems is null)
            return;
        button.Interactable = !IsSpent && LevelManager._gameStateZumbra != LevelManager.GameStateZumbra.NOTIFICATION;
        ShowSpent(IsSpent);
    }

    private void ShowSpent(bool spent)
    {
        if (_shownSpent == spent)
            return;
        _shownSpent = spent;
        if (button is not null)
            button.Alpha = spent ? SpentAlpha : 1f;
        if (stone is not null)
            stone.Sprite = spent ? spentStone ?? _stoneSprite : _stoneSprite;
        if (badge is not null)
            badge.Color = spent ? SpentBadgeColor : _badgeColor;
    }
}
