using Shoal.Engine.Input;
using Shoal.Engine.Scenes;

namespace Shoal.Game.Puzzle.Panels;

/// <summary>
/// In the menu, the back key first closes an open panel; with none open it asks whether to leave the
/// game, in the game's own dialog. "Yes" ends the application, "No" (or the back key again) changes nothing.
/// </summary>
public sealed class AndroidBackButtonHandler : Component
{
    public string title = "Exit Game";
    public string message = "Are you sure you want to exit?";
    public string yesButton = "Yes";
    public string noButton = "No";

    public ExitDialog? dialog;

    protected override void Update()
    {
        // Escape in a text field ends the editing; it does not also close the panel.
        if (!Input.GetKeyUp(Key.Escape) || Input.IsKeyboardCaptured)
            return;
        if (dialog is { IsShowing: true })
        {
            dialog.Answer(1);
            return;
        }
        if (Find("UI")?.GetComponent<ShowPanels>()?.HideTopPanel() ?? false)
            return;
        dialog?.Show(title, message, yesButton, noButton, OnAnswered);
    }

    private void OnAnswered(int index)
    {
        if (index == 0)
            World.RequestQuit();
    }
}
