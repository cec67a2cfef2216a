using Shoal.Engine.Audio;
using Shoal.Engine.Scenes;
using Shoal.Game.Shared.Progress;

namespace Shoal.Game.Puzzle.Panels;

/// <summary>
/// The panel controller on the object named "UI". Every puzzle sound effect is played through it,
/// on the audio player of "Main Camera", and only while the effects switch reads exactly "on".
/// </summary>
public sealed partial class ShowPanels : Component
{
    public AudioClip? clickSound;
    public AudioClip? whipSound;
    public AudioClip? winSound;
    public AudioClip? loseSound;
    public AudioClip? timerSound;
    public AudioClip? SingleClickFishSound;
    public AudioClip? MultipleFishSound;
    public AudioClip? NiceWorkFishSound;

    public void PlayClick() => PlayEffect(clickSound);
    public void PlayWhipSound() => PlayEffect(whipSound);
    public void PlayWin() => PlayEffect(winSound);
    public void PlayLose() => PlayEffect(loseSound);
    public void PlaytimerSound() => PlayEffect(timerSound);
    public void PlaySingleClickFishSound() => PlayEffect(SingleClickFishSound);
    public void PlayMultipleSound() => PlayEffect(MultipleFishSound);
    public void PlayNiceWorkSound() => PlayEffect(NiceWorkFishSound);

    // The switch is read afresh on every call: the options panel may have just changed it.
    private void PlayEffect(AudioClip? clip)
    {
        var effects = World.Store.GetString(StoreKeys.SfxOnOff);
        World.Log.Debug($"SFXONOFF {effects}");
        if (effects != StoreKeys.On)
            return;
        Find("Main Camera")?.GetComponent<AudioSource>()?.PlayOneShot(clip);
    }
}
