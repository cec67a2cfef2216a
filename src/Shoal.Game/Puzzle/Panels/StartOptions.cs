using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.Shared.Sound;
using Shoal.Game.Shared.UI;

namespace Shoal.Game.Puzzle.Panels;

/// <summary>
/// The menu's start button: fades the screen (and the music, if asked) and loads the chosen puzzle
/// scene, or starts the game inside the current scene.
/// </summary>
public sealed class StartOptions : Component
{
    public const string FadeTrigger = "fade";

    /// <summary>Index in the scene list of the scene the start button loads.</summary>
    public int sceneToStart = 1;

    public bool changeScenes;
    public bool changeMusicOnStart;
    public int musicToChangeTo;

    /// <summary>While true the back key neither pauses nor resumes.</summary>
    public bool inMainMenu = true;

    public Animator? animColorFade;
    public Animator? animMenuAlpha;
    public FadeAnimation? fadeColorAnimationClip;
    public FadeAnimation? fadeAlphaAnimationClip;
    public PlayMusic? playMusic;
    public ShowPanels? showPanels;
    public float fastFadeIn = 0.01f;
    public GameObject? _GridToActivate;

    private bool _starting;

    private float ColorLength => fadeColorAnimationClip?.length ?? 0f;
    private float AlphaLength => fadeAlphaAnimationClip?.length ?? 0f;

    protected override void Awake()
    {
        playMusic = GameObject.GetComponent<PlayMusic>();
        showPanels = GameObject.GetComponent<ShowPanels>();
    }

    public void StartButtonClicked()
    {
        // A second press during the fade would load the scene twice.
        if (_starting)
            return;
        _starting = true;
        Find("UI")?.GetComponent<ShowPanels>()?.PlayClick();
        if (changeMusicOnStart)
        {
            playMusic?.FadeDown(ColorLength);
            Invoke(PlayNewMusic, AlphaLength);
        }
        if (changeScenes)
        {
            Invoke(LoadDelayed, ColorLength / 2f);
            animColorFade?.SetTrigger(FadeTrigger);
        }
        else
        {
            StartGameInScene();
        }
    }

    public void LoadDelayed()
    {
        inMainMenu = false;
        showPanels?.HideMenu();
        World.Scenes.Load(sceneToStart);
        _starting = false;
    }

    public void StartGameInScene()
    {
        inMainMenu = false;
        if (changeMusicOnStart)
            Invoke(PlayNewMusic, AlphaLength);
        animMenuAlpha?.SetTrigger(FadeTrigger);
        Invoke(HideDelayed, AlphaLength);
        World.Log.Debug("game started in the current scene");
        _GridToActivate?.SetActive(true);
        _starting = false;
    }

    public void HideDelayed() => showPanels?.HideMenu();

    public void PlayNewMusic()
    {
        playMusic?.FadeUp(fastFadeIn);
        playMusic?.PlaySelectedMusic(musicToChangeTo);
    }
}
