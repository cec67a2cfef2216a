using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.Shared.Flow;
using Shoal.Game.Shared.Progress;

namespace Shoal.Game.Golf;

/// <summary>
/// The round's pause card. While it is up the game's clock stands, so the ball hangs where it was,
/// mid-flight or at rest, and goes on from there on Resume; an aim in hand is put away, and the card
/// keeps the pointer and the keys off the course. Restart and Main Menu leave with the clock running
/// again. Only a round in play can be paused.
/// </summary>
public sealed class RoundPause : Component
{
    /// <summary>The card's shade, which fades in and out with its card.</summary>
    public GameObject? pauseUI;

    public UIManager? ui;

    private float _scaleBefore = 1f;

    public bool IsPaused { get; private set; }

    // A round left running in a window no one looks at pauses as its button would.
    protected override void Update()
    {
        if (!IsPaused && AwayPause.IsDue(World))
            Pause();
    }

    public void Pause()
    {
        if (IsPaused || GameManager.Instance is not { GameState: GameState.Playing } round)
            return;
        IsPaused = true;
        _scaleBefore = Time.TimeScale;
        Time.TimeScale = 0f;
        round.playerController?.DropAim();
        pauseUI?.SetActive(true);
    }

    public void Resume()
    {
        if (!IsPaused)
            return;
        RunClock();
        if (pauseUI?.GetComponent<UiTransition>() is { } fade)
            fade.Close();
        else
            pauseUI?.SetActive(false);
    }

    /// <summary>The card stays up until the new round: nothing is aimed in the moment before the reload.</summary>
    public void Restart()
    {
        RunClock();
        ui?.RestartGame();
    }

    public void MainMenu()
    {
        RunClock();
        ui?.BackToMainMenu();
    }

    // Leaving the scene while paused takes this object with it: the clock must not stay stopped.
    protected override void OnDestroy() => RunClock();

    private void RunClock()
    {
        if (!IsPaused)
            return;
        IsPaused = false;
        Time.TimeScale = _scaleBefore;
    }
}
