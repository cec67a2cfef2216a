using System.Globalization;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.Shared.Progress;
using Vantry;
using Shoal.Game.Shared.Flow;

namespace Shoal.Game.Golf;

/// <summary>
/// The golf screens: shows and hides the interface groups as the round's state changes, keeps the
/// score, best score and strokes texts current, and forwards its buttons to the round controller and
/// the sound manager. The game-over screen comes a second after the round ends, once the game-over
/// sound has had its moment.
/// </summary>
public sealed partial class UIManager : Component
{
    public const string NewScoreState = "NewScore";
    public const float GameOverScreenDelay = 1f;
    public const float RestartDelay = 0.2f;
    public const string MainMenuScene = SceneNames.MainMenu;

    public GameObject? header;
    public GameObject? title;
    public GameObject? newBestScore;
    public GameObject? playBtn;
    public GameObject? restartBtn;
    public GameObject? menuButtons;
    public GameObject? strokeBox;
    public GameObject? windBox;
    public GameObject? rewardUI;
    public GameObject? settingsUI;
    public GameObject? shareUI;
    public GameObject? leaderboardBtn;

    public GameObject? soundOnBtn;
    public GameObject? soundOffBtn;
    public GameObject? musicOnBtn;
    public GameObject? musicOffBtn;

    public Label? score;
    public Label? bestScore;
    public Label? strokeRemainingText;

    /// <summary>The game-over card's line about the round.</summary>
    public Label? roundSummary;

    /// <summary>The share panel's controller; the panel and its kind come with the sharing services.</summary>
    public Component? shareUIController;

    public Animator? scoreAnimator;
    public PlayerController? playerController;

    // The last numbers written, so a text is only rebuilt when its number changes.
    private int? _shownScore;
    private int? _shownBest;
    private int? _shownStrokes;

    protected override void OnEnable()
    {
        GameManager.GameStateChanged += GameManager_GameStateChanged;
        ScoreManager.ScoreUpdatedOld += OnScoreUpdated;
    }

    protected override void OnDisable()
    {
        GameManager.GameStateChanged -= GameManager_GameStateChanged;
        ScoreManager.ScoreUpdatedOld -= OnScoreUpdated;
    }

    protected override void Start()
    {
        scoreAnimator = score?.GameObject.GetComponent<Animator>();
        playerController = GameManager.Instance?.playerController;
        Reset();
        // A restart may already have gone into play before this first step; the start screen would hide the game.
        if (GameManager.Instance is { GameState: GameState.Playing })
            ShowGameUI();
        else
            ShowStartUI();
        UpdateSoundButtons();
        UpdateMusicButtons();
    }

    protected override void Update()
    {
        if (ScoreManager.Instance is { } scores)
        {
            Show(score, scores.Score, ref _shownScore);
            Show(bestScore, scores.HighScore, ref _shownBest);
        }
        if (playerController is not null)
            Show(strokeRemainingText, playerController.hitcount, ref _shownStrokes);
        if (settingsUI is { ActiveInHierarchy: true })
        {
            UpdateSoundButtons();
            UpdateMusicButtons();
        }
        ReadBackKey();
    }

    public void StartGame() => GameManager.Instance?.StartGame();

    public void EndGame() => GameManager.Instance?.GameOver();

    public void RestartGame() => GameManager.Instance?.RestartGame(RestartDelay);

    /// <summary>Leaves the golf mode; the sound manager outlives the scene, so its music is stopped here.</summary>
    public void BackToMainMenu()
    {
        SoundManager.Instance?.StopMusic();
        World.Scenes.Load(MainMenuScene);
    }

    public void ToggleSound()
    {
        SoundManager.Instance?.ToggleSound();
        UpdateSoundButtons();
    }

    public void ToggleMusic()
    {
        SoundManager.Instance?.ToggleMusic();
        UpdateMusicButtons();
    }

    public void ButtonClickSound()
    {
        if (SoundManager.Instance is { } sounds)
            sounds.PlaySound(sounds.button);
    }

    public void OnScoreUpdated(int newScore) => scoreAnimator?.Play(NewScoreState);

    public void GameManager_GameStateChanged(GameState newState, GameState oldState)
    {
        if (newState == GameState.Playing)
            ShowGameUI();
        else if (newState == GameState.GameOver)
        {
            // A round that is over cannot be paused, even while its screen is still to come.
            SetShown(pauseBtn, false);
            Invoke(ShowGameOverUI, GameOverScreenDelay);
        }
    }

    private static void Show(Label? label, int value, ref int? shown)
    {
        if (label is null || shown == value)
            return;
        shown = value;
        label.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
