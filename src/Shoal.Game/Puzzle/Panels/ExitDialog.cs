using Shoal.Engine.Scenes;
using Shoal.Engine.UI;

namespace Shoal.Game.Puzzle.Panels;

/// <summary>
/// The game's own two-button question: a title, a message and two answers. <see cref="Show"/> puts it
/// up and returns it; once answered it reports the button's index, 0 for the first.
/// </summary>
public sealed class ExitDialog : Component
{
    public Label? titleLabel;
    public Label? messageLabel;
    public Button? firstButton;
    public Button? secondButton;

    private Action<int>? _answered;

    public bool IsShowing => GameObject.ActiveSelf && _answered is not null;

    protected override void Awake()
    {
        if (firstButton is not null)
            firstButton.Clicked += () => Answer(0);
        if (secondButton is not null)
            secondButton.Clicked += () => Answer(1);
    }

    /// <summary>Asks the question; <paramref name="answered"/> gets the index of the button pressed. Null when it cannot be shown.</summary>
    public ExitDialog? Show(string title, string message, string first, string second, Action<int> answered)
    {
        if (IsShowing)
            return null;
        if (titleLabel is not null)
            titleLabel.Text = title;
        if (messageLabel is not null)
            messageLabel.Text = message;
        if (firstButton is not null)
            firstButton.Text = first;
        if (secondButton is not null)
            secondButton.Text = second;
        _answered = answered;
        ShowPanels.Show(GameObject);
        return this;
    }

    /// <summary>Answers as if button <paramref name="index"/> was pressed.</summary>
    public void Answer(int index)
    {
        var answered = _answered;
        if (answered is null)
            return;
        _answered = null;
        ShowPanels.Hide(GameObject);
        answered(index);
    }
}
