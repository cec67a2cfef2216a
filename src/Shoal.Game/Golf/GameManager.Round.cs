/*
 * Moves a round between its states and switches the ball's controller to match: off in
 * PrepareGame, on in StartGame, off again in GameOver. RestartGame raises isRestart and reloads
 * the scene after a delay; a PrepareGame that finds the flag set runs on into StartGame in the
 * same call.
 */
using System.Collections;
using Shoal.Engine.Routines;
using Shoal.Game.Shared.Progress;
using Vantry;

namespace Shoal.Game.Golf;

public sealed partial class GameManager
{
    public const string PlayerTag = "Player";

    /// <summary>The start screen: the ball waits; a restart goes straight on into play.</summary>
    public void PrepareGame()
    {
        GameState = GameState.Prepare;
        SetBallInPlay(false);
        dragArrow?.SetActive(false);
        if (!isRestart)
            return;
        // Cleared before play starts, so one restart skips the start screen once; left set, the
        // next PrepareGame would skip it too.
        isRestart = false;
        StartGame();
    }

    public void StartGame()
    {
        GameState = GameState.Playing;
        if (SoundManager.Instance is { background.clip: not null } sounds)
            sounds.PlayMusic(sounds.background);
        SetBallInPlay(true);
    }

    public void GameOver()
    {
        var sounds = SoundManager.Instance;
        if (sounds is { background.clip: not null })
            sounds.StopMusic();
        sounds?.PlaySound(sounds.gameOver, isSpecialSound: true, autoScaleVolume: true, maxVolumeScale: 1f);
        GameState = GameState.GameOver;
        SetBallInPlay(false);
        dragArrow?.SetActive(false);
    }

    public void RestartGame(float delay = 0f)
    {
        // The flag must outlast the scene load for PrepareGame to see it afterwards.
        isRestart = true;
        StartRoutine(CRRestartGame(delay));
    }

    /// <summary>Waits, then loads the scene again by its name: everything but the kept objects starts afresh.</summary>
    public IEnumerator CRRestartGame(float delay = 0f)
    {
        yield return new WaitForSeconds(delay);
        World.Scenes.Load(World.Scenes.ActiveSceneName);
    }

    private void SetBallInPlay(bool inPlay)
    {
        // Without a tagged object carrying a PlayerController this does nothing, though the
        // caller's GameState has already changed.
        if (World.FindWithTag(PlayerTag)?.GetComponent<PlayerController>() is { } ball)
            ball.Enabled = inPlay;
    }
}
