/*
 * Keeps one clip for each golf effect and puts the same clip objects into any SoundManager passed
 * to FillSlots, so players filled from one set share them.
 */
using Shoal.Engine.Audio;
using Shoal.Game.Shared.Art.Sounds;
using Vantry;

namespace Shoal.Game.Scenes;

/// <summary>The golf effects, made once and handed to every new sound player.</summary>
public sealed record GolfSoundSet(AudioClip Button, AudioClip Coin, AudioClip GameOver, AudioClip Tick, AudioClip Rewarded,
    AudioClip Unlock, AudioClip Hit, AudioClip Win, AudioClip HoleInOne, AudioClip OutOfBounds)
{
    /// <summary>
    /// The arguments go by position and all are AudioClips, so a swapped pair would still compile
    /// and play the wrong effect.
    /// </summary>
    public static GolfSoundSet Create() => new(GolfSounds.CreateButton(), GolfSounds.CreateCoin(), GolfSounds.CreateGameOver(),
        GolfSounds.CreateTick(), GolfSounds.CreateRewarded(), GolfSounds.CreateUnlock(), GolfSounds.CreateHit(), GolfSounds.CreateWin(),
        GolfSounds.CreateHoleInOne(), GolfSounds.CreateOutOfBounds());

    /// <summary>
    /// Replaces only each slot's clip, so the slots must exist beforehand; a new effect needs a
    /// line here too.
    /// </summary>
    public void FillSlots(SoundManager sounds)
    {
        sounds.button.clip = Button;
        sounds.coin.clip = Coin;
        sounds.gameOver.clip = GameOver;
        sounds.tick.clip = Tick;
        sounds.rewarded.clip = Rewarded;
        sounds.unlock.clip = Unlock;
        sounds.hit.clip = Hit;
        sounds.win.clip = Win;
        sounds.holeInOne.clip = HoleInOne;
        sounds.outOfBounds.clip = OutOfBounds;
    }
}
