using Shoal.Engine.Audio;
using Shoal.Engine.Rendering;
using Shoal.Engine.Scenes;
using Shoal.Engine.UI;
using Shoal.Game.Shared.Progress;

namespace Shoal.Game.Puzzle.Panels;

/// <summary>
/// A switch button for the music (kind 14) or the sound effects (kind 15): flips its own idea of the
/// switch, writes it to the store and shows <see cref="texNor"/> while on, <see cref="texOver"/> while off.
/// </summary>
public sealed class ToggleMusicAndSfx : Component
{
    public const int MusicButton = 14;
    public const int SfxButton = 15;

    public Sprite? texNor;
    public Sprite? texOver;
    public bool musicstoggle;
    public bool fxtoggle;
    public bool musicClicked;
    public bool SFXClicked;
    public ShowPanels? game;

    protected override void Start() => game = Find("UI")?.GetComponent<ShowPanels>();

    // Read each time the button appears: the same switch may sit on two panels, and the other one may have flipped it.
    protected override void OnEnable()
    {
        if (fxtoggle)
        {
            SFXClicked = World.Store.GetString(StoreKeys.SfxOnOff) == StoreKeys.On;
            ShowTexture(SFXClicked ? texNor : texOver);
        }
        if (musicstoggle)
        {
            musicClicked = World.Store.GetString(StoreKeys.MusicOnOff) == StoreKeys.On;
            ShowTexture(musicClicked ? texNor : texOver);
        }
    }

    public void Clicked(int BType)
    {
        switch (BType)
        {
            case SfxButton:
                World.Log.Debug($"effects were {(SFXClicked ? "on" : "off")}");
                SFXClicked = !SFXClicked;
                ShowTexture(SFXClicked ? texNor : texOver);
                World.Store.SetString(StoreKeys.SfxOnOff, SFXClicked ? StoreKeys.On : StoreKeys.Off);
                World.Log.Debug($"SFXONOFF {World.Store.GetString(StoreKeys.SfxOnOff)}");
                break;
            case MusicButton:
                World.Log.Debug($"music was {(musicClicked ? "on" : "off")}");
                musicClicked = !musicClicked;
                ShowTexture(musicClicked ? texNor : texOver);
                World.Store.SetString(StoreKeys.MusicOnOff, musicClicked ? StoreKeys.On : StoreKeys.Off);
                if (Find("UI")?.GetComponent<AudioSource>() is { } music)
                    music.Volume = musicClicked ? 1f : 0f;
                World.Log.Debug($"MUSICONOFF {World.Store.GetString(StoreKeys.MusicOnOff)}");
                break;
            default:
                game?.PlayClick();
                break;
        }
    }

    /// <summary>The picture the button shows now.</summary>
    public Sprite? ShownTexture => GameObject.GetComponent<Image>()?.Sprite ?? GameObject.GetComponent<Button>()?.Icon;

    private void ShowTexture(Sprite? texture)
    {
        if (GameObject.GetComponent<Image>() is { } image)
            image.Sprite = texture;
        else if (GameObject.GetComponent<Button>() is { } button)
            button.Icon = texture;
    }
}
