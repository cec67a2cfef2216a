using Shoal.Engine.Scenes;
using Shoal.Game.Puzzle.Levels;
using Shoal.Game.Shared.Flow;

namespace Shoal.Game.Puzzle.Panels;

/// <summary>
/// Stops and restarts the game's clock with the pause panel. The back key first closes a panel open over
/// the level or over the pause panel, then pauses a running level or resumes a paused one; in the menu
/// it is left to the exit question. A running level also pauses when the window is left (see <see cref="AwayPause"/>).
/// </summary>
public sealed class Pause : Component
{
    public ShowPanels? showPanels;
    public StartOptions? startScript;
    public bool isPaused;
    public LevelManager? _levelManager;

    protected override void Awake()
    {
        showPanels = GameObject.GetComponent<ShowPanels>();
        startScript = GameObject.GetComponent<StartOptions>();
    }

    protected override void Update()
    {
        if (!isPaused && AwayPause.IsDue(World) && !(startScript?.inMainMenu ?? false)
            && LevelManager._gameStateZumbra == LevelManager.GameStateZumbra.INGAME && Find("LevelManager") is not null)
        {
            DoPause();
            return;
        }
        if (!Input.GetButtonDown("Cancel") || (startScript?.inMainMenu ?? false))
            return;
        if (showPanels?.HideTopPanel() ?? false)
            return;
        if (isPaused)
        {
            UnPause();
            return;
        }
        _levelManager = Find("LevelManager")?.GetComponent<LevelManager>();
        if (_levelManager is null)
            return;
        World.Log.Debug($"back key in {LevelManager._gameStateZumbra}");
        if (LevelManager._gameStateZumbra == LevelManager.GameStateZumbra.INGAME)
            DoPause();
    }

    /// <summary>Pauses, except while the level's banners run.</summary>
    public void DoPause()
    {
        _levelManager = Find("LevelManager")?.GetComponent<LevelManager>();
        if (_levelManager is not null && LevelManager._gameStateZumbra == LevelManager.GameStateZumbra.NOTIFICATION)
            return;
        isPaused = true;
        Time.TimeScale = 0f;
        showPanels?.ShowPausePanel();
        World.Log.Debug("Pause");
    }

    public void UnPause()
    {
        isPaused = false;
        Time.TimeScale = 1f;
        showPanels?.HidePausePanel();
        World.Log.Debug("UnPause");
    }

    // Leaving for the menu from the pause panel takes this object with it: the clock must not stay stopped.
    protected override void OnDestroy()
    {
        if (isPaused)
            Time.TimeScale = 1f;
    }
}
