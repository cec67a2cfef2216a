using Shoal.Engine.Input;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;

namespace Shoal.Game.Shared.UI;

/// <summary>
/// A row of tabs over pages, one page shown at a time: the tab clicked, or the one the keyboard's focus moves to
/// (Tab, the arrows), shows its page. Escape, on its release, leaves through <see cref="back"/>.
/// </summary>
public sealed class TabbedPages : Component
{
    public Button[] tabs = [];
    public GameObject[] pages = [];
    public Action? back;
    public Color shownColor = PanelWidgets.Primary;
    public Color otherColor = PanelWidgets.Secondary;

    public int Shown { get; private set; } = -1;

    private bool _backKeyPressedHere;

    protected override void Awake()
    {
        for (var i = 0; i < tabs.Length; i++)
        {
            var page = i;
            tabs[i].Clicked += () => Show(page);
        }
        Show(0);
    }

    protected override void Update()
    {
        if (BackKeyReleased())
        {
            back?.Invoke();
            return;
        }
        for (var i = 0; i < tabs.Length; i++)
        {
            if (tabs[i].IsFocused && i != Shown)
                Show(i);
        }
    }

    // Escape acts on its release, as the menu's does, and only for a press made here: a release reaching the
    // menu would ask there whether to quit.
    private bool BackKeyReleased()
    {
        if (Input.IsKeyboardCaptured)
            return false;
        if (Input.GetKeyDown(Key.Escape))
            _backKeyPressedHere = true;
        if (!_backKeyPressedHere || !Input.GetKeyUp(Key.Escape))
            return false;
        _backKeyPressedHere = false;
        return true;
    }

    public void Show(int page)
    {
        if (page < 0 || page >= pages.Length)
            return;
        Shown = page;
        for (var i = 0; i < pages.Length; i++)
        {
            pages[i].SetActive(i == page);
            if (i < tabs.Length)
                tabs[i].NormalColor = i == page ? shownColor : otherColor;
        }
    }
}
