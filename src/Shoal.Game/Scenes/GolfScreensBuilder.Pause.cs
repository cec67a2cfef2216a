using System.Numerics;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.Golf;
using Shoal.Game.Shared.UI;
using static Shoal.Game.Shared.UI.PanelWidgets;

namespace Shoal.Game.Scenes;

public sealed partial class GolfScreensBuilder
{
    public const string PauseButtonName = "PauseButton";
    public const string PausePanelName = "GolfPausePanel";
    public const string ResumeButtonName = "ResumeButton";
    public const string PauseRestartButtonName = "PauseRestartButton";
    public const string PauseMainMenuButtonName = "PauseMainMenuButton";

    private const float PauseButtonSize = 64f;

    // The game screen's pause button, beside the best score, where the course never reaches; the puzzle's own in look.
    private static void BuildPauseButton(World world, GameObject canvas, UIManager ui)
    {
        var holder = world.CreateObject(PauseButtonName, canvas);
        var button = holder.AddComponent(new Button
        {
            Text = "II", FontSize = 26f, Anchor = Vector2.Zero, Pivot = Vector2.Zero,
            Offset = new Vector2(2f * Margin + BoxSize.X, 16f + (BoxSize.Y - PauseButtonSize) / 2f),
            Size = new Vector2(PauseButtonSize), CornerRadius = PauseButtonSize / 2f, NormalColor = BoxColor,
        });
        // Over the course: the arrows and Space keep aiming the ball, and Tab reaches the button.
        KeyboardControls(holder, FocusArrows.None);
        button.Clicked += Clicking(ui, () => ui.roundPause?.Pause());
        ui.pauseBtn = holder;
    }

    // On a shade of its own, as the settings card is, so nothing behind it takes the pointer or the keys.
    private static void BuildPauseCard(World world, GameObject canvas, UIManager ui)
    {
        var pause = canvas.AddComponent(new RoundPause { ui = ui });
        canvas.AddComponent<StillScreen>();
        ui.roundPause = pause;
        var shade = Backdrop(world, canvas, PausePanelName);
        shade.AddComponent(new Canvas { SortOrder = SortOrder });
        shade.SetActive(false);
        pause.pauseUI = shade;
        var card = Card(world, shade, "PauseCard", new Vector2(560f, 420f));
        card.SetActive(true);
        Title(world, card, "Paused");
        var size = new Vector2(300f, 72f);
        Button(world, card, ResumeButtonName, "Resume", new Vector2(0f, -264f), size, Primary, Clicking(ui, pause.Resume)).FocusFirst = true;
        Button(world, card, PauseRestartButtonName, "Restart", new Vector2(0f, -176f), size, Warm, Clicking(ui, pause.Restart));
        Button(world, card, PauseMainMenuButtonName, "Main Menu", new Vector2(0f, -88f), size, Secondary, Clicking(ui, pause.MainMenu));
    }
}
