using System.Collections;
using System.Numerics;
using Shoal.Engine.Routines;
using Shoal.Engine.Scenes;
using Shoal.Game.Puzzle.Levels;
using Shoal.Game.Shared.Progress;

namespace Shoal.Game.Puzzle.Panels;

/// <summary>Watching the level state: the celebration and the win panel with its time bonus, and the lose panel.</summary>
public sealed partial class ShowPanels
{
    public const float CelebrationSeconds = 1.5f;
    public const float CelebrationRepeatSeconds = 0.25f;
    public const float TimeBonusDelaySeconds = 2.5f;
    public const int TimeBonusPerSecond = 10;

    /// <summary>Copied above the board every quarter second while the celebration runs.</summary>
    public Template? _winAnimationEffect;

    protected override void Start() => LevelManager._gameStateZumbra = LevelManager.GameStateZumbra.DEFAULT;

    protected override void Update()
    {
        switch (LevelManager._gameStateZumbra)
        {
            case LevelManager.GameStateZumbra.WIN:
                StartRoutine(WaitForThingsBeforeWinPanel());
                break;
            case LevelManager.GameStateZumbra.LOSE:
                ShowLosePanel();
                break;
        }
    }

    public IEnumerator WaitForThingsBeforeWinPanel()
    {
        PlayWin();
        InvokeRepeating(ParticleInsta, 0f, CelebrationRepeatSeconds);
        LevelManager._gameStateZumbra = LevelManager.GameStateZumbra.DEFAULT;
        // A click or key brings the panel at once: the win's values were all worked out and saved before this.
        var ends = Time.TimeAsDouble + CelebrationSeconds;
        do
            yield return null;
        while (Time.TimeAsDouble < ends && !Shared.Flow.SkipPress.Seen(Input));
        CancelInvoke(ParticleInsta);
        ShowWinPanel();
    }

    public void ParticleInsta()
    {
        if (_winAnimationEffect is null)
            return;
        var x = World.Random.Range(-5f, 5f);
        World.Pool.Spawn(_winAnimationEffect, new Vector3(x, 0.9f, 5.9f), Quaternion.Identity);
    }

    public void ShowWinPanel()
    {
        Show(winPanel);
        var levels = FindLevelManager();
        SetText(_finalScoreWinPanel, Decimal(levels?._highScore?.Score ?? 0));
        SetText(_TimeLeftWinPanel, Decimal(levels?._lastTimeRegistered ?? 0));
        SetText(_levelUnlockWinPanel, "Level " + Decimal(levels?._levelNumber ?? 0) + " Unlocked");
        Show(optionsTint);
        HoldServiceCardsUntilFiguresFinal();
        StartRoutine(WaitFormE());
        LevelManager._gameStateZumbra = LevelManager.GameStateZumbra.DEFAULT;
    }

    /// <summary>The time bonus: the seconds left count into the running score, which is saved at once.</summary>
    public IEnumerator WaitFormE()
    {
        yield return new WaitForSeconds(TimeBonusDelaySeconds);
        if (FindLevelManager() is not { _highScore: { } score } levels)
            yield break;
        score.Score += levels._lastTimeRegistered * TimeBonusPerSecond;
        levels._lastScoreRegistered = score.Score;
        // Saved as it is paid: kept only in memory until the next level ends, a quit would lose it. The last
        // registered score stays before the bonus, so the bonus still counts towards the next level.
        World.Store.SetString(StoreKeys.Score, Decimal(score.Score));
        SetText(_finalScoreWinPanel, Decimal(score.Score));
        SetText(_TimeLeftWinPanel, "0");
    }
}
